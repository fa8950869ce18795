/*
 * Exposes the container in which the Component extension method looks for its result.
 */
namespace Kestrune.Core.Model;

public interface IComponentContainerOwner
{
    ComponentContainer components { get; }
}
