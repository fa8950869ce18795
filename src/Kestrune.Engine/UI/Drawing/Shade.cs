namespace Kestrune.Engine.UI;

/// <summary>What the groups above an element do to its colours.</summary>
internal readonly record struct Shade(float Alpha, float Brightness, bool Greyed)
{
    public static Shade Of(SceneObject? element) =>
        element is null ? new Shade(1, 0, false) : Of(element.Parent).Within(element);

    public Shade Within(SceneObject element) => element.Get<UiGroup>() is { Enabled: true } group
        ? new Shade(Alpha * group.Alpha, Brightness + group.Brightness, Greyed || group.Greyed)
        : this;
}
