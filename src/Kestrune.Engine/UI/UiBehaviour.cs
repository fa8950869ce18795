namespace Kestrune.Engine.UI;

/// <summary>A behaviour of an interface element.</summary>
public abstract class UiBehaviour : Behaviour
{
    public UiRect Rect => field ??= SceneObject.Rect;
}
