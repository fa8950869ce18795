/*
 * Tests the overlay's model and the calculations of its view without building the panels. Overlay
 * supplies a model with two levels, Low and Medium; most tests then call InitializePipelineAssets,
 * which completes the list, before they switch, edit or restore. The view tests feed numbers
 * straight to a bare RenderPipelineOverlayUI, and the last test places both in a scene.
 */
using Kestrune.Tools;

namespace Kestrune.Client.Tests;

public sealed class RenderPipelineOverlayTests : WorldTest
{
    private static readonly Quality Medium = Quality.Levels[1];

    private static RenderPipelineOverlay Overlay(Quality? original = null) => new()
    {
        pipelineAssets = [new("Low", Quality.Levels[0]), new("Medium", Medium)],
        basePipelineAsset = Medium,
        originalPipelineAsset = original,
    };

    [Fact]
    public void The_restore_level_leads_the_list_once_and_the_custom_entry_ends_it()
    {
        // Level 3 is not in the list, so it is put in front as the restore entry. Medium below is
        // already listed, so only the custom entry is added: two plus one makes three.
        var overlay = Overlay(original: Quality.Levels[3]);
        overlay.InitializePipelineAssets();
        Assert.Equal(["Original Pipeline", "Low", "Medium", "Custom Mode"], overlay.pipelineAssets.Select(entry => entry.name));

        var present = Overlay(original: Medium);
        present.InitializePipelineAssets();
        Assert.Equal(3, present.pipelineAssets.Count);
    }

    [Fact]
    public void Custom_mode_edits_a_fresh_copy_within_its_bounds_and_the_levels_stay_as_they_are()
    {
        var overlay = Overlay();
        overlay.InitializePipelineAssets();
        // Medium is current and custom mode is off, so the edit must be ignored.
        overlay.SetRenderScale(5);
        Assert.Equal(Medium, overlay.GetCurrentPipelineAsset());

        // Without an original level in front, the entries are Low 0, Medium 1 and custom 2.
        overlay.SwitchToPipeline(2);
        overlay.SetRenderScale(5);
        overlay.SetMSAASampleCount(1);
        // A scale of 5 is held to 2, and one sample per pixel means no smoothing. The copy starts
        // from Medium, so all other values must match it.
        Assert.Equal(Medium with { Name = RenderPipelineOverlay.CUSTOM_PIPELINE_NAME, Resolution = 2, SmoothEdges = false },
            overlay.GetCurrentPipelineAsset());
        overlay.SetRenderScale(0);
        Assert.Equal(0.1f, overlay.GetCurrentPipelineAsset().Resolution);

        // Choosing the custom entry again starts a new copy, which drops the 0.1 and returns to
        // Medium's scale of 1.
        overlay.SwitchToPipeline(2);
        Assert.Equal(1, overlay.GetCurrentPipelineAsset().Resolution);
    }

    [Fact]
    public void Levels_out_of_range_are_ignored_and_a_restore_goes_back_to_the_original()
    {
        var overlay = Overlay(original: Quality.Levels[0]);
        overlay.originalTargetFrameRate = 30;
        overlay.InitializePipelineAssets();
        overlay.SetQualityLevel(3);
        // Level 4 and index -1 lie outside their ranges, so 3 must survive both calls.
        overlay.SetQualityLevel(4);
        overlay.SwitchToPipeline(-1);
        Assert.Equal(3, overlay.GetCurrentQualityLevel());

        var changes = 0;
        // Subscribing only now leaves the earlier switches out of the count; the restore alone
        // raises the event twice.
        overlay.OnPipelineChanged += _ => changes++;
        overlay.RestoreToOriginalSettings();
        Assert.Equal((0, 30, 2), (overlay.GetCurrentQualityLevel(), World.Screen.TargetFrameRate, changes));
    }

    [Fact]
    public void Toggling_a_pass_twice_returns_it_and_tells_each_time()
    {
        var pass = new ScreenPass(new RenderMaterial(Shader.Scenery));
        // The pass has to be in the render system before the refresh, since toggles address passes
        // by their index.
        RenderSystem.Current.ScreenPasses.Add(pass);
        var overlay = Overlay();
        var told = 0;
        overlay.OnRenderFeaturesUpdated += _ => told++;
        overlay.RefreshRenderFeatures();

        overlay.ToggleRenderFeature(0);
        Assert.False(pass.Enabled);
        overlay.ToggleRenderFeature(0);
        // Index 1 and the name "missing" match no pass, so both calls must leave the pass as it
        // is.
        overlay.ToggleRenderFeature(1);
        overlay.SetRenderFeatureActive("missing", false);
        Assert.Equal((true, 3), (pass.Enabled, told));
    }

    /// <summary>
    /// A sixtieth of a second is 16.667 ms: 16.66 is still good and 16.67 is not. The poor colour
    /// already starts at 33.33.
    /// </summary>
    [Theory]
    [InlineData(16.66f, 0)]
    [InlineData(16.67f, 1)]
    [InlineData(33.33f, 2)]
    public void The_status_turns_at_sixty_and_thirty_frames_a_second(float frameTime, int colour)
    {
        var view = new RenderPipelineOverlayUI();
        Assert.Equal(new[] { view.goodPerformanceColor, view.mediumPerformanceColor, view.poorPerformanceColor }[colour],
            view.StatusColor(frameTime));
    }

    /// <summary>
    /// Three quarters of 16384 is 12288, cut to 8192, while 4000 gives 3000. A reading of 0 falls
    /// back to 4096.
    /// </summary>
    [Theory]
    [InlineData(0, 4096)]
    [InlineData(16384, 8192)]
    [InlineData(4000, 3000)]
    public void The_memory_scale_is_three_quarters_of_the_machine_at_most_eight_gigabytes(float memory, float scale) =>
        Assert.Equal(scale, RenderPipelineOverlayUI.MemorySliderMaximum(memory));

    [Fact]
    public void The_readout_keeps_the_last_hundred_samples_and_shows_their_rate()
    {
        var view = new RenderPipelineOverlayUI();
        Assert.DoesNotContain("Average FPS", view.UpdateDebugInfo());
        // The first 50 samples of 100 ms must drop out, leaving 100 of 20 ms, which is 1000 / 20 =
        // 50 frames a second. Keeping all 150 would average about 46.7 ms.
        for (var i = 0; i < 150; i++)
            view.UpdatePerformanceUI(new PerformanceMetrics { frameTime = i < 50 ? 100 : 20 });
        Assert.Equal((100, 20f), (view.frameTimeHistory.Count, view.GetAverageFrameTime()));
        Assert.Contains("Average FPS: <color=#FFEB04>50.0</color>", view.UpdateDebugInfo());
    }

    [Fact]
    public void The_overlay_in_a_scene_takes_itself_away()
    {
        var model = new RenderPipelineOverlay();
        var holder = new SceneObject("Overlay").With(model, new RenderPipelineOverlayUI { pipelineOverlay = model }).Place();
        Step();
        Assert.Null(holder.Scene);
    }
}
