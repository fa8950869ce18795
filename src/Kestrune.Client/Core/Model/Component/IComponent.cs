/*
 * Lets a caller read whether a component is enabled, but not change it.
 */
namespace Kestrune.Core.Model;

public interface IComponent
{
    bool enabled { get; }
}
