namespace Kestrune.Core.Model;

/// <summary>Something that a component group enables and disables: a component or a scene controller.</summary>
public interface ILifecycleControlledObject
{
    void RegisterWithComponentGroup(IComponentGroup componentGroup, bool autoEnable);
    void UnregisterFromComponentGroup();
}
