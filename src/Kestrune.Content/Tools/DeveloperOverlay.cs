namespace Kestrune.Content.Tools;

/// <summary>A reminder in the corner, while the developer's "Show Debug Panel" is on, of the key to the options.</summary>
internal static class DeveloperOverlay
{
    // Its strip, a line of words high, stays within the gutter that every screen leaves along its foot, under the
    // buttons in the corner.
    private const float Margin = 2;

    public static SceneObject Build()
    {
        var name = new DebugChangePlayerNameController();
        return Ui.Canvas(
            "Developer overlay", UiOrder.Alert,
            Ui.Row(
                10,
                Ui.Icon(MaterialIconKind.Bug, Theme.Danger).Size(28),
                Ui.Text("DEVELOPER", Theme.SmallText),
                Ui.Title("", Theme.SmallText).Tinted(Theme.Primary).AsTyped().Bind(out name._displayName),
                Ui.Title("F1", Theme.SmallText))
            // A reminder only: a press on what it lies over goes through to that.
            .Padded(new Insets(12, 1)).With(new UiImage { Sprite = Theme.Well }).Anchor(Corner.BottomLeft, Margin)
            .With(name))
            .With(new UiDebugOverlayController());
    }
}
