namespace Kestrune.Engine.UI;

/// <summary>Lets Escape click the element, if the pointer could. Of several, the last to appear answers.</summary>
public sealed class BackShortcut : UiBehaviour
{
    internal bool IsReachable(UiSystem system) =>
        SceneObject.Get<Control>() is not { IsUsable: false } && UiGroup.AlphaOf(SceneObject) > 0.5f
        && system.ElementAt(Rect.ScreenArea.Center)?.IsWithin(SceneObject) == true;

    protected override void OnEnable() => World.Current.Get<UiSystem>().BackShortcuts.Add(this);
    protected override void OnDisable() => World.Current.Get<UiSystem>().BackShortcuts.Remove(this);
}
