/*
 * Builds the corner buttons and the statistics panel around one LegacyHUDOverlayController. Build
 * creates the controller first, because the buttons take its methods as their actions and the Bind
 * calls store the finished parts in its fields. Everything visible goes into a content layer that
 * starts inactive, while the controller sits on the layer outside it. Statistics adds the readings
 * and a grid of debug tools that ToolsButton opens and folds.
 */
using Kestrune.FeatureInGameOverlay.Controller;
using Kestrune.GameModeTutorial.Controller;

namespace Kestrune.Content.Hud;

/// <summary>The buttons in the top right corner, and the statistics that F3 brings up.</summary>
internal static class CornerOverlay
{
    /// <param name="buttons">
    /// Takes the row of buttons, and the settings button's key that hangs below the row: the bars over the characters
    /// step aside from both.
    /// </param>
    public static SceneObject Build(List<UiRect> buttons)
    {
        var overlay = new LegacyHUDOverlayController();
        // Kept in a variable because its rectangle is needed by itself below: it hangs outside the
        // row, whose own rectangle does not cover it.
        var escape = HudLooks.KeyCap("ESC").Moved(0, -8);
        var row = Ui.Row(
            12,
            CornerButton(MaterialIconKind.Restart, overlay.OnRestartMatch).Bind(out overlay.restartButton),
            CornerButton(MaterialIconKind.Video, overlay.ControlCallChangeCamera).Bind(out overlay._cameraButton),
            CornerButton(MaterialIconKind.Cog, overlay.ControlCallShowOptions).Named("Settings button").AnswersEscape()
                .With(new TutorialSettingsButtonHookController())
                .Containing(escape));
        // Adds to the caller's list the rectangles themselves, not their present measures; the row
        // is anchored only afterwards.
        buttons.AddRange([row.Rect, escape.Rect]);
        // A button without a picture, there only to give F3 something to press. Each click asks
        // for the opposite of showsStats, so the state is kept in the overlay alone.
        var statsKey = new Button();
        statsKey.Clicked += () => overlay.ShowStatsAndFPS(!overlay.showsStats);

        overlay.contentContainer = Ui.Layer(
            "Content",
            row.Anchor(Corner.TopRight, HudContent.Margin),
            Statistics(overlay).Anchor(Corner.Left, HudContent.Margin).Bind(out overlay._statusContainer),
            Ui.Element("Statistics key").With(statsKey, new KeyBinding(statsKey, Key.F3))).Inactive();
        // The controller is outside the inactive content, so it is not switched off along with it.
        return Ui.Layer("Corner overlay", overlay.contentContainer).With(overlay);
    }

    private static SceneObject Statistics(LegacyHUDOverlayController overlay) => Ui.Column(
            6,
            Ui.Title("", Theme.SmallText).Bind(out overlay._fpsText),
            Ui.Title("", Theme.SmallText).Bind(out overlay._rttText),
            Ui.Title("Built-in data", Theme.SmallText).Tinted(Theme.Orange).Bind(out overlay._titleDataWarning),
            ToolsButton(overlay).Bind(out overlay._debugToolsButton),
            Ui.Grid(
                new Vector2(190, 60),
                columns: 2,
                Tool("BARS", overlay.DebugToggleHealthbars),
                Tool("BOTS", overlay.DebugToggleAI),
                Tool("MOTION", overlay.DebugToggleAnimation),
                Tool("EFFECTS", overlay.DebugToggleSpawnVfx),
                Tool("PARTICLES", overlay.DebugToggleParticleSystems),
                Tool("OUTLINES", overlay.DebugToggleOutlines),
                Tool("MAP", overlay.OnShowMegaMap)).Bind(out overlay._debugToolsToggler))
        .Aligned(Corner.Left).Padded(16).On(Theme.Well);

    /// <summary>Opens the tools, then folds them away; its arrow points the way the next click goes.</summary>
    private static SceneObject ToolsButton(LegacyHUDOverlayController overlay)
    {
        // The button starts with the same arrow that the swap holds as its first image, so the
        // picture is right before any click.
        var (open, fold) = (MaterialIconKind.ChevronDown, MaterialIconKind.ChevronUp);
        var button = Ui.Button("TOOLS", Theme.Raised, open).Size(190, 60);
        // Relies on the button having a descendant named "Icon"; the lookup is not checked for
        // null.
        var turns = new DoubleActionButton
        {
            _button = button.Require<Button>(),
            _imageSwap = button.FindDescendant("Icon")!.Require<UiImage>(),
            _firstImage = Theme.Icon(open),
            _secondImage = Theme.Icon(fold),
        };
        // Both clicks call the same toggle: whether the tools are open is the overlay's affair,
        // and the two steps differ only in the arrow.
        turns.onFirstClick += overlay.DebugToolsToggle;
        turns.onSecondClick += overlay.DebugToolsToggle;
        return button.With(turns);
    }

    private static SceneObject CornerButton(MaterialIconKind icon, Action action) =>
        Ui.IconButton(icon, Theme.Raised).Size(84).Does(action);

    private static SceneObject Tool(string caption, Action action) =>
        Ui.Button(caption, Theme.Raised).Size(190, 60).Does(action);
}
