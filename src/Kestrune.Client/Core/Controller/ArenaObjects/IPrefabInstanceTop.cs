namespace Kestrune.Core.Controller;

/// <summary>Marks the top object of a copy of an arena object's template.</summary>
public interface IPrefabInstanceTop
{
    SceneObject SceneObject { get; }
}
