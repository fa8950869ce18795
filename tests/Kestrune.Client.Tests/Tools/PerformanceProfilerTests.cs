/*
 * Checks how the performance profiler keeps its quality label, camera and level cycling in step
 * with the render system. Profiler builds a complete profiler with all its readouts, places it and
 * steps once, so each test begins with a started one.
 */
using Kestrune.Core.Controller.Kestrune.Features.BenchmarkScene;
using Kestrune.Tools;

namespace Kestrune.Client.Tests;

public sealed class PerformanceProfilerTests : WorldTest
{
    [Fact]
    public void The_level_label_follows_every_quality_change_and_cycling_goes_on_from_it()
    {
        var profiler = Profiler();
        Assert.Equal("Low", profiler.renderPipelineName.Text);

        // The change comes from another controller, so the profiler has to notice it by itself on
        // the next step.
        new BenchmarkController().SetRenderPipelineAsset(Quality.Levels[2]);
        Step();
        Assert.Equal("High", profiler.renderPipelineName.Text);

        // Cycling goes on from the level in use, from 2 to 3. A counter of its own would still
        // stand at Low and move to the wrong level.
        profiler.OnChangeRenderPipelineClick();
        Assert.Equal(("Ultra", 3), (profiler.renderPipelineName.Text, RenderSystem.Current.QualityLevel));
    }

    [Fact]
    public void A_scene_without_stations_or_levels_starts_and_its_buttons_leave_camera_and_level_alone()
    {
        // The level is read before the profiler exists, so a change made during its start would be
        // caught as well.
        var level = RenderSystem.Current.QualityLevel;
        var profiler = Profiler(stations: [], levels: []);
        var camera = profiler.cameraToMove.SceneObject;
        // The camera is moved after the start, so any jump made by the button shows against this
        // position.
        camera.Position = new Vector3(1, 2, 3);

        profiler.OnNextPointClick();
        profiler.OnChangeRenderPipelineClick();
        Step();

        Assert.Equal((new Vector3(1, 2, 3), level), (camera.Position, RenderSystem.Current.QualityLevel));
        Assert.Equal(RenderSystem.Current.Quality.Name, profiler.renderPipelineName.Text);
    }

    /// <summary>
    /// Null asks for the defaults, one station and every quality level; an empty array is kept and
    /// means there are none.
    /// </summary>
    private PerformanceProfiler_Level Profiler(SceneObject[]? stations = null, int[]? levels = null)
    {
        static TimeReporter Reading() => new() { valueText = new Label() };
        var camera = new SceneObject("Camera").With(new Camera()).Place();
        var profiler = new PerformanceProfiler_Level
        {
            cameraPositions = stations ?? [new SceneObject("Station 1").Place()],
            cameraToMove = camera.Require<Camera>(),
            avgTime = Reading(),
            highWaterMark = Reading(),
            lowWaterMark = Reading(),
            stdDev = Reading(),
            range = Reading(),
            FPS = Reading(),
            cameraName = new Label(),
            numModels = new Label(),
            renderPipelineName = new Label(),
            modelSelectDropdown = new DropDown(),
            renderPipelineAssets = levels ?? [.. Enumerable.Range(0, Quality.Levels.Count)],
        };
        new SceneObject("Profiler").With(profiler).Place();
        Step();
        return profiler;
    }
}
