namespace Kestrune.Content.Tools;

/// <summary>A reminder in the corner, while the developer's "Show Debug Panel" is on, of the key to the options.</summary>
internal static class DeveloperOverlay
{
    public static SceneObject Build()
    {
        var name = new DebugChangePlayerNameController();
        return Ui.Canvas(
            "Developer overlay", UiOrder.Alert,
            Ui.Row(
                12,
                Ui.Icon(MaterialIconKind.Bug, Theme.Danger).Size(40),
                Ui.Text("DEVELOPER", Theme.SmallText),
                Ui.Title("", Theme.SmallText).Tinted(Theme.Primary).AsTyped().Bind(out name._displayName),
                Ui.Tag("F1", Theme.Rim))
            // A reminder only: a press on what it lies over goes through to that.
            .Padded(new Insets(16, 16, 8, 8)).With(new UiImage { Sprite = Theme.Well }).Anchor(Corner.BottomLeft, 16)
            .With(name))
            .With(new UiDebugOverlayController());
    }
}
