namespace Kestrune.Content.Hud;

/// <summary>The pieces that the HUD's controls, and their stand-ins in the layout editor, are drawn with.</summary>
public static class HudLooks
{
    /// <summary>Dark enough to carry white, and clear enough to leave the arena in sight.</summary>
    public static readonly PanelSprite Glass = new(Theme.Ink.WithAlpha(0.4f), Theme.Round)
    {
        Rim = Color.White.WithAlpha(0.45f),
        RimWidth = 4,
    };

    /// <summary>White, to be tinted.</summary>
    public static readonly PanelSprite Disc =
        Theme.Disc(Color.White) with { FillBottom = Color.White.Darker(0.3f), OutlineWidth = 5 };

    private static readonly PanelSprite Cap = new(Color.Hex(0xF6F3FF), 10)
    {
        FillBottom = Color.Hex(0xD9D3F5),
        Outline = Theme.Ink,
        OutlineWidth = 3,
        Lip = 5,
    };

    /// <summary>A key as on a keyboard, hung on the lower edge of the control that it works.</summary>
    public static SceneObject KeyCap(string key)
    {
        var letters = Ui.Text(key, Theme.SmallText).Tinted(Theme.Ink).Named("Key").Stretch(0, 0, 0, 5);
        letters.Require<Label>().Typeface = Typeface.Black;
        return Ui.Image(Cap, "Key cap").Size(26 + 16 * Math.Max(key.Length, 1), 42).Anchor(Corner.Bottom, -20)
            .Containing(letters);
    }

    public static SceneObject Knob(MaterialIconKind icon) =>
        Ui.Image(Disc, "Knob").Tinted(Color.Hex(0xF2EFFF, 0.9f)).Size(96)
        .Containing(Ui.Image(new IconSprite(icon) { Color = Theme.Raised }).Stretch(20));

    public static SceneObject JumpFace() =>
        Ui.Image(Theme.Badge(MaterialIconKind.ChevronDoubleUp, Theme.Secondary), "Jump").Stretch();
}
