namespace Kestrune.Core.Controller;

/// <summary>Marks the inner object that holds an arena object's mechanics.</summary>
public interface IInternalMechanicsTop
{
    SceneObject SceneObject { get; }
    PrefabTransformConstraints ownerTransformConstraints { get; }
    bool ownerIsMultiObjectContainer { get; }
}
