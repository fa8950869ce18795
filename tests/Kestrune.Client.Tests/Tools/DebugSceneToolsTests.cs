/*
 * Covers the debug tools used inside a running scene: the free camera, the marker controller, the
 * hierarchy viewer and the benchmark's quality switch. Each test places the tool on a SceneObject
 * or calls it directly, then checks the world, the platform cursor or the render system for the
 * effect.
 */
using Kestrune.Core.Controller.Kestrune.Features.BenchmarkScene;
using Kestrune.FeatureDebug.Controller;

namespace Kestrune.Client.Tests;

public sealed class DebugSceneToolsTests : WorldTest
{
    /// <summary>
    /// A diagonal divides each axis by 1.5, so W with D gives 0.07 / 1.5, about 0.047, both ways.
    /// Alt makes the step 2, but Shift held with it brings it down to 0.3.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0.07f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0.07f / 1.5f, 0.07f / 1.5f)]
    [InlineData(new[] { Key.W, Key.LeftShift, Key.LeftAlt }, 0.3f, 0f)]
    [InlineData(new[] { Key.S, Key.A, Key.LeftAlt }, -2f / 1.5f, -2f / 1.5f)]
    public void The_free_camera_moves_a_step_a_frame_and_slows_on_a_diagonal(Key[] held, float forward, float right)
    {
        var body = new SceneObject("Eye").With(new Camera());
        body.Add(new Flythrough { mycamera = body.Require<Camera>() });
        body.Place();
        foreach (var key in held)
            World.Input.Send(new InputEvent(InputKind.KeyDown, key));
        // The step is per frame, so exactly one frame may run between pressing the keys and
        // measuring.
        Step();
        Assert.Equal(forward, Vector3.Dot(body.Position, body.Forward), 4);
        Assert.Equal(right, Vector3.Dot(body.Position, body.Right), 4);
    }

    [Fact]
    public void The_free_camera_holds_the_cursor_while_it_flies_and_gives_it_back_when_it_stops()
    {
        var body = new SceneObject("Eye").With(new Camera());
        var flythrough = body.Add(new Flythrough { mycamera = body.Require<Camera>() });
        body.Place();
        Step();
        Assert.True(World.Platform.HoldsCursor);

        // Switching the behaviour off or on moves the cursor hold at once, without a frame
        // between. After Destroy, the check waits for a step.
        flythrough.Enabled = false;
        Assert.False(World.Platform.HoldsCursor);
        flythrough.Enabled = true;
        Assert.True(World.Platform.HoldsCursor);

        body.Destroy();
        Step();
        Assert.False(World.Platform.HoldsCursor);
    }

    [Fact]
    public void Clearing_markers_leaves_their_parents_empty()
    {
        var markers = new DebugMarkersController { _debugMarkerMaster = new Template("Marker", () => new SceneObject()) };
        new SceneObject("Markers").With(markers).Place();
        // This controller has neither a template nor markers, and ClearAll is static, so clearing
        // has to cope with it alongside the filled one.
        var empty = new DebugMarkersController();
        new SceneObject("None").With(empty).Place();
        markers.CreateMarkerAtPosition(new Vector3(1, 2, 3));
        var marker = markers.CreateMarkerAtPosition(new Vector3(4, 0, 0));
        Assert.Equal((2, new Vector3(4, 0, 0)), (markers.SceneObject.Children.Length, marker.Position));

        DebugMarkersController.ClearAll();
        Assert.Equal(0, markers.SceneObject.Children.Length + empty.SceneObject.Children.Length);
    }

    [Fact]
    public void The_hierarchy_viewer_is_gone_once_it_is_placed()
    {
        var holder = new SceneObject("Viewer").With(new InGameDebugHeirarchyViewer()).Place();
        Step();
        Assert.Empty(holder.Behaviours.ToArray());
    }

    [Fact]
    public void The_benchmark_takes_one_of_the_renderers_levels_and_ignores_any_other()
    {
        var benchmark = new BenchmarkController();
        benchmark.SetRenderPipelineAsset(Quality.Levels[3]);
        // The renamed copy equals none of the levels, so it is ignored and level 3 stays, although
        // the copy was made from level 0.
        benchmark.SetRenderPipelineAsset(Quality.Levels[0] with { Name = "Edited" });
        Assert.Equal(3, RenderSystem.Current.QualityLevel);
    }
}
