/*
 * Builds the rendering overlay as a template that other code can open by name. Build makes a model
 * holding the present quality and screen settings and a view that refers to it, then one method
 * for each tab lays out controls and binds them to the view's fields. Those fields are filled as
 * the panels are built, so anything that uses one must come after the method that binds it. Line
 * and Small give the rows their common look.
 */
using Kestrune.Tools;

namespace Kestrune.Content.Tools;

/// <summary>
/// The rendering overlay that the options panel opens over whatever runs: a readout, the level and its editable copy,
/// the quality and frame pacing, the renderer's passes and the switches that take game features from the bots.
/// </summary>
internal static class RenderingOverlayContent
{
    private const float Width = 880;
    private const float DebugWidth = 640;

    /// <summary>
    /// Passes the method itself, so the current settings are read when Build runs and not at
    /// registration.
    /// </summary>
    public static void Register(ContentLibrary library) =>
        library.AddTemplate(RenderPipelineOverlayUI.TEMPLATE, Build);

    private static SceneObject Build()
    {
        // The base is the default level, while the originals are taken from what is in force as
        // the overlay is built.
        var model = new RenderPipelineOverlay
        {
            removeOnWake = false,
            pipelineAssets = [.. Quality.Levels.Select(level => new PipelineAssetReference(level.Name, level))],
            basePipelineAsset = Quality.Levels[Quality.DefaultLevel],
            originalPipelineAsset = Quality.Levels[RenderSystem.Current.QualityLevel],
            originalQualityLevel = RenderSystem.Current.QualityLevel,
            originalVSyncEnabled = World.Current.Screen.VSyncCount > 0,
            originalTargetFrameRate = World.Current.Screen.TargetFrameRate,
        };
        var view = new RenderPipelineOverlayUI { removeOnWake = false, pipelineOverlay = model };
        // The name starts blank, so Line falls back to naming the object "Line".
        view.renderFeatureToggleTemplate = new Template("Pass", () => Line("", Ui.Switch()));
        view.tooltipTemplate = new Template("Tooltip", () => Ui.Column(0, Ui.Paragraph("", 560, Theme.SmallText))
            .Filled().Padded(16).On(Theme.Panel).Named("Tooltip").Width(600).Floating());

        // In the same order as the captions below, so a tab's button and its panel share an index.
        // A new tab needs an entry in both lists, at the same place.
        SceneObject[] panels =
        [
            Readout(view).Named("Readout"), Level(view).Named("Level"), QualityPanel(view).Named("Quality"),
            Passes(view).Named("Passes"), GameFeatures(view).Named("Game"),
        ];
        view.tabPanels = panels;
        var tabs = Ui.Row(8, [.. new[] { "READOUT", "LEVEL", "QUALITY", "PASSES", "GAME" }.Select(caption =>
            Ui.Button(caption, Theme.Secondary).Size(162, 60))]);
        // Follows the order of the children, which is that of the captions.
        view.tabButtons = [.. tabs.Children.ToArray().Select(tab => tab.Require<Button>())];

        var header = Ui.Row(
            Theme.Gap, Ui.Badge(MaterialIconKind.Palette, Theme.Teal).Size(64),
            Ui.Title("RENDERING", Theme.HeadingText).Aligned(Corner.Left).Width(0).Flex(),
            Ui.Button("HIDE", Theme.Secondary).Size(150, 64).Bind(out view.toggleUIButton)).Height(72);
        var footer = Ui.Row(
            Theme.Gap, Ui.Button("RESET", Theme.Secondary).Size(170, 72).Bind(out view.resetToDefaultsButton),
            Ui.TextField("Preset name", 40).Size(400, 72).Bind(out view.presetNameInputField),
            Ui.Button("SAVE PRESET", Theme.Secondary).Size(220, 72).Bind(out view.savePresetButton));
        // The width is 880 less the panel's padding of 28 on both sides, or 824, which leaves room
        // for rows of 820. The five pages are stretched over this same space, and nothing here
        // hides any of them.
        var pages = Ui.Element("Tabs", panels).Size(Width - 56, 640);
        var panel = Ui.Column(Theme.Gap, header, tabs, pages, footer, DebugText(view))
            .Filled().Padded(28).On(Theme.Panel).Width(Width).Anchor(Corner.TopRight, Theme.Gap);
        // The group is on the panel and not on the canvas, so the tooltips parented to the canvas
        // lie outside it.
        view.mainCanvasGroup = panel.Add<UiGroup>();
        var canvas = Ui.Canvas("Rendering overlay", UiOrder.Dialog, panel).With(model, view);
        // Can only be set here, since the canvas is made from the finished panel.
        view.tooltipParent = canvas;
        return canvas;
    }

    // The panel fills the height of the screen, so the overlay's own state hangs beside it, on a backing of its own
    // that shows only while the text does.
    private static SceneObject DebugText(RenderPipelineOverlayUI view)
    {
        var text = Ui.Paragraph("", DebugWidth, Theme.SmallText).Bind(out view.debugInfoText);
        // Starts disabled to match no text being shown; BackingWhileShown then switches it. While
        // enabled it catches the pointer.
        var backing = new UiImage { Sprite = Theme.Panel, CatchesPointer = true, Enabled = false };
        var box = Ui.Column(0, text).Padded(24).With(backing, new BackingWhileShown(text)).Named("Debug text")
            .Anchor(Corner.TopLeft).OutsideLayout();
        // The box is anchored to the panel's top left corner by its own top right one, so it grows
        // away to the left. It is outside the layout and so takes no space in the column.
        box.Rect.Pivot = Corner.TopRight.ToPoint();
        return box.Moved(-Theme.Gap, 0);
    }

    /// <summary>
    /// The texts start blank and the view receives every control but the closing hint, which is
    /// fixed.
    /// </summary>
    private static SceneObject Readout(RenderPipelineOverlayUI view) => Ui.Column(
        Theme.Gap,
        Ui.Row(Theme.Gap, Ui.Image(Theme.Disc(Theme.Confirm), "Status").Size(40).Bind(out view.performanceStatusIcon),
            Ui.Title("", Theme.BodyText).Aligned(Corner.Left).Bind(out view.frameTimeText)),
        Ui.Slider().Width(780).Bind(out view.frameTimeSlider),
        Ui.Text("", Theme.BodyText).Aligned(Corner.Left).Bind(out view.gpuTimeText),
        Ui.Text("", Theme.BodyText).Aligned(Corner.Left).Bind(out view.memoryUsageText),
        Ui.Slider().Width(780).Bind(out view.memorySlider),
        Ui.Text("F12 shows the overlay's own state", Theme.SmallText).Tinted(Theme.Muted).Aligned(Corner.Left))
        .Stretch();

    /// <summary>
    /// Render scale and edge smoothing sit in a column of their own with a UiGroup, so the view can
    /// treat them as one. The level and shadow rows are outside that group.
    /// </summary>
    private static SceneObject Level(RenderPipelineOverlayUI view)
    {
        var settings = Ui.Column(
            8,
            Line("Render scale", Ui.Row(8, Ui.Slider().Width(300).Bind(out view.renderScaleSlider),
                Ui.Text("", Theme.SmallText).Width(90).Bind(out view.renderScaleValueText))),
            Line("Smooth edges", Ui.DropDown().Size(260, 72).Bind(out view.msaaDropdown)))
            .Padded(8);
        // Starts in the view's disabled colour, in keeping with the "Custom Mode: OFF" caption
        // below.
        settings.Add(view.customModeBackground = new UiImage { Color = view.disabledBackgroundColor });
        view.pipelineSettingsPanel = settings;
        view.pipelineSettingsPanelGroup = settings.Add<UiGroup>();
        var custom = Line("Custom Mode: OFF", Ui.Switch().Bind(out view.customModeToggle));
        // Finds the row's caption, which Line places before the switch.
        view.customModeLabel = custom.GetInChildren<Label>();
        // Bind assigned this slider while the settings column was built, so its limits cannot be
        // set any earlier. They allow a tenth of the full scale up to double.
        view.renderScaleSlider!.Min = 0.1f;
        view.renderScaleSlider.Max = 2;
        return Ui.Column(
            8,
            Ui.Row(Theme.Gap, Ui.Image(Theme.Disc(Theme.Confirm), "Status").Size(40).Bind(out view.pipelineStatusIcon),
                Ui.Title("", Theme.BodyText).Aligned(Corner.Left).Bind(out view.currentPipelineText)),
            Line("Level", Ui.DropDown().Size(360, 72).Bind(out view.pipelineDropdown)),
            custom,
            settings,
            Line("Shadows", Ui.Switch().Bind(out view.mainShadowToggle)),
            Line("Shadow map", Ui.DropDown().Size(260, 72).Bind(out view.mainShadowResolutionDropdown)))
            .Stretch();
    }

    private static SceneObject QualityPanel(RenderPipelineOverlayUI view) => Ui.Column(
        8,
        Line("Quality level", Ui.DropDown().Size(360, 72).Bind(out view.qualityLevelDropdown)),
        Line("Vertical sync", Ui.Switch().Bind(out view.vsyncToggle)),
        Line("Target frame rate", Ui.TextField("60", 4).Size(200, 72).Bind(out view.targetFpsInputField)))
        .Stretch();

    /// <summary>
    /// The inner column starts empty; the view holds both it and the "Pass" template for a row with
    /// a switch.
    /// </summary>
    private static SceneObject Passes(RenderPipelineOverlayUI view) => Ui.Column(
        8,
        Ui.Text("", Theme.BodyText).Aligned(Corner.Left).Bind(out view.activeFeaturesCountText),
        Ui.Column(8).Bind(out view.renderFeaturesContainer))
        .Stretch();

    /// <summary>
    /// Two cells of 410 make 820, which fits the 824 of the page, and eight switches take four rows
    /// of 96, or 384 of its 640.
    /// </summary>
    private static SceneObject GameFeatures(RenderPipelineOverlayUI view) => Ui.Grid(
        new Vector2(410, 96), 2,
        Small("Bot skills", out view.enemySkillsToggle), Small("Bot movement", out view.enemyAIMoveToggle),
        Small("Bot animation", out view.enemyAnimationToggle), Small("Effects", out view.vfxToggle),
        Small("Particles", out view.vfxParticlesToggle), Small("Pickups", out view.collectablesToggle),
        Small("Pickup contact", out view.collectablesPhysicsToggle), Small("Level shaders", out view.levelShaderToggle))
        .Stretch();

    /// <summary>
    /// The name has no width of its own and flexes, so it takes whatever the control leaves of the
    /// 820.
    /// </summary>
    private static SceneObject Line(string name, SceneObject control) =>
        Ui.Row(Theme.Gap, Ui.Text(name).Aligned(Corner.Left).Width(0).Flex(), control)
            .Named(name.Length > 0 ? name : "Line").Padded(new Insets(24, 12, 0, 4)).Size(820, 88)
            .On(Theme.Tile(Theme.Raised.Darker(0.15f)));

    /// <summary>
    /// A narrower Line for the grid, 400 by 84 in a cell of 410 by 96. Its switch starts on, and
    /// the toggle is found in the finished row and handed out for the view to keep.
    /// </summary>
    private static SceneObject Small(string name, out Toggle? toggle)
    {
        var line = Ui.Row(Theme.Gap, Ui.Text(name).Aligned(Corner.Left).Width(0).Flex(), Ui.Switch(isOn: true))
            .Named(name).Padded(new Insets(20, 12, 0, 4)).Size(400, 84).On(Theme.Tile(Theme.Raised.Darker(0.15f)));
        toggle = line.GetInChildren<Toggle>();
        return line;
    }

    /// <summary>Draws its backing only while the text on it is shown.</summary>
    private sealed class BackingWhileShown(SceneObject text) : UiBehaviour
    {
        /// <summary>
        /// Copies the text's own active flag across at each late update. The behaviour sits on the
        /// box rather than on the text, so hiding the text does not switch off the object that does
        /// the checking.
        /// </summary>
        protected override void OnLateUpdate() => SceneObject.Require<UiImage>().Enabled = text.ActiveSelf;
    }
}
