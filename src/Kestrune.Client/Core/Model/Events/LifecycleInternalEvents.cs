/*
 * Declares two named events for a dependencies component being enabled or disabled, and raises
 * neither itself.
 */
namespace Kestrune.Core.Model;

public sealed class LifecycleInternalEvents : Events
{
    public Event onDependenciesComponentEnabled = new("LifecycleInternalEvents.onDependenciesComponentEnabled");
    public Event onDependenciesComponentDisabled = new("LifecycleInternalEvents.onDependenciesComponentDisabled");
}
