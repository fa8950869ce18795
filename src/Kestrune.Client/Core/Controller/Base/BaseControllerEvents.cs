/*
 * Passes a controller's trigger contacts on to subscribers, with one event for entering and one
 * for leaving.
 */
namespace Kestrune.Core.Controller;

public sealed class BaseControllerEvents : Events
{
    public Event<Collider> onTriggerEnter = new();
    public Event<Collider> onTriggerExit = new();

    public void TriggerEnter(Collider other) => onTriggerEnter.Invoke(other);
    public void TriggerExit(Collider other) => onTriggerExit.Invoke(other);
}
