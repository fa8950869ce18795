namespace Kestrune.UI;

/// <summary>The base of small view components.</summary>
public abstract class BaseViewBehaviour : Behaviour
{
    public string GetPathInHierarchy() => SceneObject.Name;
}
