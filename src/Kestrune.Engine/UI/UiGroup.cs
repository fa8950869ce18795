namespace Kestrune.Engine.UI;

/// <summary>Settings that hold for an element and everything below it.</summary>
public sealed class UiGroup : UiBehaviour
{
    public float Alpha
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    public bool Interactable { get; set; } = true;

    /// <summary>When cleared the pointer passes through. Fading a group out does not clear it.</summary>
    public bool CatchesPointer
    {
        get;
        set
        {
            if (field != value)
                HitSearch.Outdate();
            field = value;
        }
    } = true;

    /// <summary>Drains the colour, for things that are locked or out of use.</summary>
    public bool Greyed { get; set; }

    /// <summary>Added to every colour channel, from -1 to 1.</summary>
    public float Brightness { get; set; }

    /// <summary>The alpha that all the groups on and above an element leave it.</summary>
    public static float AlphaOf(SceneObject? element) => Shade.Of(element).Alpha;

    internal static bool AllowsInteraction(SceneObject? element) =>
        element is null
        || (element.Get<UiGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(element.Parent));
}
