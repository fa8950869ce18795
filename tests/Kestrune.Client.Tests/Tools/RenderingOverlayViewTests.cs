/*
 * Drives the rendering overlay with its real template, panels and controls, from opening it to
 * hiding it. The constructor registers the game content, then Open instantiates the template and,
 * unless told otherwise, plays until the view is initialized. Tests act through the view's
 * handlers or its controls and compare three things that must agree: the widgets, the model in
 * pipelineOverlay and the level in RenderSystem. Tooltips and fades run over time, so their tests
 * depend on the exact seconds played.
 */
using Kestrune.Content;
using Kestrune.Content.Kit;
using Kestrune.Tools;

namespace Kestrune.Client.Tests;

/// <summary>The rendering overlay as the developer options open it, with its real panels and controls.</summary>
public sealed class RenderingOverlayViewTests : WorldTest
{
    private const string Tip = "Render Scale: Controls the resolution multiplier";

    /// <summary>
    /// Open fetches the template from the world's library, so the content must be registered before
    /// any test body runs.
    /// </summary>
    public RenderingOverlayViewTests() => GameContent.Register(World);

    /// <summary>
    /// With settle set to false the view is returned before its setup has finished, which lets a
    /// test act in that gap.
    /// </summary>
    private RenderPipelineOverlayUI Open(bool settle = true)
    {
        World.Library.Get<Template>(RenderPipelineOverlayUI.TEMPLATE).Instantiate();
        Step(0);
        var view = World.Scenes.Find<RenderPipelineOverlayUI>()!;
        if (settle)
            PlayUntil(() => view.isInitialized);
        return view;
    }

    /// <summary>
    /// The index is looked up because the list can gain a restore entry in front. It would be -1 if
    /// no custom entry existed.
    /// </summary>
    private static int CustomEntry(RenderPipelineOverlayUI view) =>
        view.pipelineOverlay!.GetAvailablePipelines().FindIndex(entry => entry.isCustomMode);

    [Fact]
    public void Choosing_the_custom_entry_unlocks_the_settings_which_then_edit_its_copy_alone()
    {
        var view = Open(settle: false);
        // The view is not initialized yet, so this choice must be dropped and the model's index
        // stays at -1.
        view.OnPipelineDropdownChanged(0);
        Assert.Equal(-1, view.pipelineOverlay!.currentPipelineIndex);
        PlayUntil(() => view.isInitialized);

        var level = RenderSystem.Current.Quality;
        var slider = view.renderScaleSlider!;
        Assert.Equal((false, false, "Custom Mode: OFF"), (view.isCustomModeEnabled, slider.Interactable, view.customModeLabel!.Text));
        // The handler is called directly, past the locked slider, so the view itself has to refuse
        // the change and keep "1.00x".
        view.OnRenderScaleChanged(1.5f);
        Assert.Equal((level, "1.00x"), (view.pipelineOverlay.GetCurrentPipelineAsset(), view.renderScaleValueText!.Text));

        view.OnPipelineDropdownChanged(CustomEntry(view));
        Assert.Equal((true, true, true, "Custom Mode: ON"),
            (view.customModeToggle!.IsOn, slider.Interactable, view.pipelineOverlay.IsInCustomMode(), view.customModeLabel.Text));
        view.OnRenderScaleChanged(1.5f);
        Assert.Equal((1.5f, "1.50x"), (view.pipelineOverlay.GetCurrentPipelineAsset().Resolution, view.renderScaleValueText.Text));
        // The edit lives in the model's custom copy; the level that the render system holds must
        // not change with it.
        Assert.Equal(level, RenderSystem.Current.Quality);

        view.OnPipelineDropdownChanged(0);
        Assert.Equal((false, false, "Custom Mode: OFF"), (view.isCustomModeEnabled, slider.Interactable, view.customModeLabel.Text));
        // The settings panel fades to its locked look, so time has to pass before its alpha is
        // read.
        Play(0.5f);
        Assert.Equal(RenderPipelineOverlayUI.HALF_ALPHA, view.pipelineSettingsPanelGroup!.Alpha);
    }

    [Fact]
    public void The_custom_mode_switch_turns_on_the_custom_entry_and_off_again_to_the_level_drawn_with()
    {
        var view = Open();
        var level = RenderSystem.Current.Quality;
        // Setting IsOn goes through the control's own change handling, which must carry the choice
        // on to the drop-down and the model.
        view.customModeToggle!.IsOn = true;
        Assert.Equal((CustomEntry(view), true), (view.pipelineDropdown!.Index, view.pipelineOverlay!.IsInCustomMode()));

        view.customModeToggle.IsOn = false;
        Assert.Equal((false, false, false), (view.customModeToggle.IsOn, view.isCustomModeEnabled, view.pipelineOverlay.IsInCustomMode()));
        // The drop-down has to land on an entry that is not custom and whose asset is the level in
        // use, not merely leave the custom one.
        var shown = view.pipelineOverlay.GetAvailablePipelines()[view.pipelineDropdown.Index];
        Assert.Equal((false, level), (shown.isCustomMode, shown.asset));
        Assert.Equal(level.Name, view.currentPipelineText!.Text);
    }

    [Fact]
    public void Reset_returns_to_the_level_it_opened_on_and_locks_the_settings()
    {
        var view = Open();
        var opened = RenderSystem.Current.QualityLevel;
        view.customModeToggle!.IsOn = true;
        // Picks a level that differs from the opening one whichever that was; otherwise the reset
        // would have nothing to undo.
        view.qualityLevelDropdown!.Index = opened == 0 ? 1 : 0;
        Assert.NotEqual(opened, RenderSystem.Current.QualityLevel);

        view.ResetToDefaults();
        Assert.Equal((opened, false, false, true),
            (RenderSystem.Current.QualityLevel, view.isCustomModeEnabled, view.renderScaleSlider!.Interactable, view.isInitialized));
        Assert.Equal(RenderSystem.Current.Quality.Name, view.currentPipelineText!.Text);
    }

    [Fact]
    public void A_pass_row_flips_its_pass_and_every_row_is_built_again()
    {
        ScreenPass[] passes = [new(new RenderMaterial(Shader.Scenery)), new(new RenderMaterial(Shader.Scenery))];
        // The passes are added before the view opens, so its first build of the rows already
        // counts both.
        RenderSystem.Current.ScreenPasses.AddRange(passes);
        var view = Open();
        Assert.Equal("Active Features: 2/2", view.activeFeaturesCountText!.Text);
        var first = view.renderFeatureToggles[0];

        first.IsOn = false;
        Step();
        Assert.False(passes[0].Enabled);
        Assert.Equal("Active Features: 1/2", view.activeFeaturesCountText.Text);
        Assert.Equal([false, true], view.renderFeatureToggles.Select(row => row.IsOn));
        // The replaced rows need one more step to leave the container. Two children then show that
        // old rows do not pile up beside the new ones.
        Step();
        Assert.Equal(2, view.renderFeaturesContainer!.Children.ToArray().Length);
        // The row that was clicked is itself replaced, so code must not hold on to a row across a
        // change.
        Assert.DoesNotContain(first, view.renderFeatureToggles);
    }

    [Fact]
    public void A_tooltip_waits_a_second_of_stillness_and_leaving_takes_it_away()
    {
        var view = Open();
        var slider = view.renderScaleSlider!.SceneObject;
        view.ShowTooltip(Tip, slider);
        Play(0.5f);
        // Leaving after half a second cancels the wait, so the further second brings up nothing.
        view.HideTooltip();
        Play(1);
        Assert.Null(view.currentTooltip);

        view.ShowTooltip(Tip, slider);
        Play(0.6f);
        // Showing again restarts the wait. After 1.2 seconds in all, only 0.6 have passed since
        // this call, so nothing is up yet; the next 0.5 bring it to 1.1.
        view.ShowTooltip(Tip, slider);
        Play(0.6f);
        Assert.Null(view.currentTooltip);
        Play(0.5f);
        Assert.Equal(Tip, view.currentTooltip!.GetInChildren<Label>()!.Text);
        view.ShowTooltip("Another", slider);
        Play(1.1f);
        // The new tooltip must replace the old one, so only one label may carry either text.
        Assert.Single(World.Scenes.FindAll<Label>(), label => label.Text is Tip or "Another");

        view.HideTooltip();
        Step();
        Assert.Null(view.currentTooltip);
        Assert.DoesNotContain(World.Scenes.FindAll<Label>(), label => label.Text is Tip or "Another");
    }

    [Fact]
    public void A_tooltip_covers_no_text_of_the_overlay_nor_of_the_screen_beside_it()
    {
        // This column stands for other text on the screen. The overlay does not own it, so a
        // tooltip that avoided only the overlay's labels would be caught here.
        var beneath = Ui.Canvas(
            "Profiler stand-in", UiOrder.Screen,
            Ui.Column(8, Enumerable.Range(0, 12).Select(row => Ui.Text($"Frames a second {row} Range 16-16ms")))
                .Anchor(Corner.TopLeft, 16)).Place();
        var view = Open();
        view.SwitchToTab(1);
        Step();
        Assert.NotEmpty(view.tooltipTexts);
        foreach (var (control, text) in view.tooltipTexts)
        {
            view.ShowTooltip(text, control.SceneObject);
            // Just over the one second that a tooltip waits, so it is up when its area is read.
            Play(1.1f);
            var tooltip = view.currentTooltip!;
            var area = tooltip.Rect.ScreenArea;
            // The screen is grown by one unit so that rounding at the edge does not fail the test.
            Assert.True(new Rect(Vector2.Zero, World.Screen.Size).Grown(1).Contains(area.Min)
                && new Rect(Vector2.Zero, World.Screen.Size).Grown(1).Contains(area.Max), $"{area} is off the screen");
            Assert.False(area.Overlaps(control.SceneObject.Rect.ScreenArea));
            // Empty labels cover nothing, and the tooltip's own label always lies within its area,
            // so both are left out. The rest are listed with their places to make a failure
            // readable.
            var covered = World.Scenes.FindAll<Label>()
                .Where(label => label.Text.Length > 0 && label != tooltip.GetInChildren<Label>())
                .Where(label => label.TextArea.Overlaps(area))
                .Select(label => $"\"{label.Text}\" at {label.TextArea}");
            Assert.True(!covered.Any(), $"The tooltip of {control.SceneObject.Name} at {area} covers {string.Join(", ", covered)}");
        }
        beneath.Destroy();
    }

    [Fact]
    public void Hiding_fades_out_in_half_a_second_and_showing_again_at_once_wins()
    {
        var view = Open();
        var group = view.mainCanvasGroup!;
        view.ToggleUI();
        Play(0.25f);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        // The panel keeps taking input while it fades; only at the end, after 0.55 seconds here,
        // are both input flags off.
        Assert.True(group.Interactable);
        Play(0.3f);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.CatchesPointer));

        view.ToggleUI();
        Play(0.1f);
        // The hide runs for one step before the view is shown again. Its fade must be dropped, or
        // it would finish later and leave the panel invisible and without input.
        view.SetUIVisible(false);
        Step();
        view.SetUIVisible(true);
        Play(1);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.CatchesPointer));
    }

    [Fact]
    public void The_developer_option_opens_one_overlay_and_then_shows_or_hides_it()
    {
        DebugPanelOptions.Current.ShowRenderingOverlay();
        Step(0);
        var view = World.Scenes.Find<RenderPipelineOverlayUI>()!;
        PlayUntil(() => view.isInitialized);

        // The first call created the overlay; this one must find it and hide it, not open a
        // second.
        DebugPanelOptions.Current.ShowRenderingOverlay();
        Play(1);
        Assert.Single(World.Scenes.FindAll<RenderPipelineOverlayUI>());
        Assert.Equal((false, 0f), (view.isUIVisible, view.mainCanvasGroup!.Alpha));
        DebugPanelOptions.Current.ShowRenderingOverlay();
        Play(1);
        Assert.Equal((true, 1f), (view.isUIVisible, view.mainCanvasGroup.Alpha));
    }

    [Fact]
    public void Placed_in_a_scene_the_view_takes_itself_away_and_the_model_its_whole_object()
    {
        var view = new RenderPipelineOverlayUI();
        var viewHolder = new SceneObject("View").With(view).Place();
        var modelHolder = new SceneObject("Model").With(new RenderPipelineOverlay()).Place();
        // Both remove themselves on the first step but reach differently far: the view takes only
        // its own behaviour and leaves its holder in the scene, while the model takes its whole
        // object.
        Step();
        Assert.Null(viewHolder.Get<RenderPipelineOverlayUI>());
        Assert.NotNull(viewHolder.Scene);
        Assert.Null(modelHolder.Scene);
        Assert.False(view.isInitialized);
    }
}
