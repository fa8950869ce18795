/*
 * Puts together a scene for measuring how an arena performs. Build creates the profiler
 * behaviours, the island and the camera first, since later objects refer to them, and Panel then
 * binds its labels, lists and buttons to those same behaviours. The level profiler holds the
 * camera, the stations and the time reporters; effects, markers and benchmark runs have their own
 * behaviours. Closing the panel goes through RestartOnClick.
 */
using Kestrune.Content.Arenas;
using Kestrune.Content.Heroes;
using Kestrune.Core.Controller.Kestrune.Features.BenchmarkScene;
using Kestrune.FeatureDebug.Controller;
using Kestrune.Tools;

namespace Kestrune.Content.Tools;

/// <summary>
/// The developer's scene for measuring an arena: Crown Isle seen from four stations, with heroes and effects to spawn.
/// The camera also flies free from wherever it stands, and markers can be dropped to note places.
/// </summary>
internal static class ProfilingScene
{
    public static void Register(ContentLibrary library) =>
        library.AddScene(DebugPanelOptions.PROFILING_SCENE, scene => scene.Add(Build()));

    /// <summary>
    /// How far ahead of the camera the MARK button drops a marker.
    /// </summary>
    private const float MarkerReach = 12;

    /// <summary>Of each action's button, and so of a cell of their grid.</summary>
    private static readonly Vector2 ActionSize = new(250, 76);
    private static readonly RenderMaterial MarkerMaterial = new(Shader.Scenery);

    private static SceneObject[] Build()
    {
        // The stations are spread into an array once, and that array is later placed under
        // Profilers. Calling Stations again would make different objects from those the level
        // holds. The pipeline assets here are only the indices of the quality levels.
        var level = new PerformanceProfiler_Level
        {
            cameraPositions = [.. Stations()],
            characterModelsToSpawn =
                [.. HeroModels.All.Select(hero => new CharacterModels(hero.CodeName, new Template(hero.CodeName, () => hero.Build())))],
            renderPipelineAssets = [.. Enumerable.Range(0, Quality.Levels.Count)],
        };
        var effects = new PerformanceProfiler_VFX();
        // The island must come before the camera's Flythrough, which takes its Sky as the sun.
        var island = ArenaContent.Islands[nameof(CrownIsle)]().Island(withMechanics: false);
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 50, Far = 400, Priority = 10 }, new AudioListener());
        // The profiler and the Flythrough share this one camera, whose field of view matches the
        // Flythrough's default of 50.
        level.cameraToMove = camera.Require<Camera>();
        camera.Add(new Flythrough { mycamera = level.cameraToMove, sun = island.Require<Sky>(), defaultFov = 50, sunX = 52, sunY = 42 });
        var markers = new DebugMarkersController { _debugMarkerMaster = new Template("Marker", Marker) };
        // Made ahead of the panel, which binds its close button to the behaviour and then takes
        // this object in as a child.
        var close = new SceneObject("Leave").With(new RestartOnClick());
        var benchmark = new BenchmarkController();
        return
        [
            island,
            camera,
            new SceneObject("Profilers").With(level, effects, benchmark).Containing(level.cameraPositions),
            new SceneObject("Markers").With(markers),
            new SceneObject("Hierarchy viewer").With(new InGameDebugHeirarchyViewer()),
            RenderingOverlay(),
            Panel(level, effects, markers, benchmark, close.Require<RestartOnClick>()).Containing(close),
        ];
    }

    /// <summary>
    /// Places four stations at bearings of 30, 120, 210 and 300 degrees, 30 out from the origin and
    /// 14 up. Adding 180 turns each back to the middle, and the pitch of 28 is close to the 25
    /// degrees or so at which the origin lies below.
    /// </summary>
    private static IEnumerable<SceneObject> Stations() => Enumerable.Range(0, 4).Select(station =>
    {
        var bearing = station * 90f + 30;
        var place = Vector3.FromYaw(bearing) * 30 + Vector3.Up * 14;
        return new SceneObject($"Station {station + 1}").At(place).Turned(yaw: bearing + 180, pitch: 28);
    });

    // It takes itself away as it wakes: the quality button above is how a level's look is tried here.
    private static SceneObject RenderingOverlay()
    {
        // Both the base and the original are the default level, with a frame rate of 60, whatever
        // is in force at the time.
        var model = new RenderPipelineOverlay
        {
            pipelineAssets = [.. Quality.Levels.Select(level => new PipelineAssetReference(level.Name, level))],
            basePipelineAsset = Quality.Levels[Quality.DefaultLevel],
            originalPipelineAsset = Quality.Levels[Quality.DefaultLevel],
            originalQualityLevel = Quality.DefaultLevel,
            originalTargetFrameRate = 60,
        };
        return new SceneObject("Rendering pipeline overlay").With(model, new RenderPipelineOverlayUI { pipelineOverlay = model });
    }

    /// <summary>
    /// Every marker uses the one MarkerMaterial, so a change to it shows on them all.
    /// </summary>
    private static SceneObject Marker() => new SceneObject("Marker").With(
        new MeshRenderer(Primitives.Capsule(Theme.Danger, 0.3f, 2.4f, 12), MarkerMaterial));

    /// <summary>
    /// Besides building the layout, this completes the behaviours it is given: the reporters,
    /// labels, lists and close button are written into their fields through out arguments.
    /// </summary>
    private static SceneObject Panel(
        PerformanceProfiler_Level level, PerformanceProfiler_VFX effects, DebugMarkersController markers,
        BenchmarkController benchmark, RestartOnClick close)
    {
        var readings = Ui.Grid(
            new Vector2(250, 80), 3,
            Reading("Average", out level.avgTime), Reading("Frames a second", out level.FPS),
            Reading("Spread", out level.stdDev), Reading("Range", out level.range),
            Reading("Longest", out level.highWaterMark), Reading("Shortest", out level.lowWaterMark));
        // Must follow the readings, which create the reporter. This one shows a rate, not a time
        // in milliseconds.
        level.FPS.showMs = false;
        var labels = Ui.Column(
            6,
            Ui.Title("", 30).Aligned(Corner.Left).Bind(out level.cameraName),
            Ui.Text("", Theme.SmallText).Tinted(Theme.Muted).Aligned(Corner.Left).Bind(out level.renderPipelineName),
            Ui.Row(8, Ui.Text("Models", Theme.SmallText), Ui.Title("", Theme.SmallText).Bind(out level.numModels),
                Ui.Text("Effects", Theme.SmallText), Ui.Title("", Theme.SmallText).Bind(out effects.numVfx)));
        var buttons = Ui.Grid(
            ActionSize, 3,
            Action("NEXT STATION", () => level.OnNextPointClick()),
            Action("QUALITY", () => level.OnChangeRenderPipelineClick()),
            Action("RESET", () => level.OnResetCountersClick()),
            Action("SPAWN HEROES", () => level.OnSpawnBotsClick()),
            Action("SPAWN EFFECTS", () => effects.OnButtonClick_SpawnVFX()),
            Action("MARK", () =>
            {
                // Read at each press, so the marker lands 12 ahead of wherever the camera has
                // moved to.
                var eye = level.cameraToMove.SceneObject;
                markers.CreateMarkerAtPosition(eye.Position + eye.Forward * MarkerReach);
            }),
            Action("CLEAR", () =>
            {
                // Spawned heroes, effects and markers belong to three different classes, so each
                // has to be cleared in turn.
                level.OnDeleteAllSpawnedCharactersClick();
                effects.OnButtonClick_DeleteAll();
                DebugMarkersController.ClearAll();
            }));
        var choices = Ui.Row(
            Theme.Gap,
            Ui.DropDown().Size(380, 72).Bind(out level.modelSelectDropdown),
            Ui.DropDown().Size(380, 72).Bind(out effects.modelSelectDropdown));
        var header = Ui.Row(
            Theme.Gap, Ui.Badge(MaterialIconKind.Speedometer, Theme.Teal).Size(64),
            Ui.Title("PROFILER", Theme.HeadingText).Aligned(Corner.Left).Width(0).Flex(),
            Ui.CloseButton().Size(72).Bind(out close._button)).Height(80);
        // One button for each quality level, each keeping its own level and setting it directly
        // through the benchmark, whereas the QUALITY button above goes through the level profiler.
        var levels = Ui.Row(
            8, [.. Quality.Levels.Select(quality => Ui.Button(quality.Name.ToUpperInvariant(), Theme.Secondary).Size(180, 60)
                .Does(() => benchmark.SetRenderPipelineAsset(quality)))]);
        var panel = Ui.Column(Theme.Gap, header, labels, readings, choices, buttons, levels)
            .Filled().Padded(28).On(Theme.Panel).Width(840).Anchor(Corner.TopLeft, Theme.Gap);
        return Ui.Canvas("Profiler", UiOrder.Dialog, panel);
    }

    /// <summary>
    /// Creates the reporter, binds its text and attaches it to the column, then hands it out so
    /// that the caller can store it in the profiler. The out argument is assigned first because
    /// Bind writes into it.
    /// </summary>
    private static SceneObject Reading(string name, out TimeReporter reporter)
    {
        reporter = new TimeReporter();
        return Ui.Column(
            2, Ui.Text(name, 22).Tinted(Theme.Muted),
            Ui.Title("", Theme.BodyText).Bind(out reporter.valueText)).With(reporter).Named(name);
    }

    /// <summary>
    /// Sized from ActionSize, as the grid's cells are, so a button fills its cell. The parameter's
    /// type is the System delegate, not this method.
    /// </summary>
    private static SceneObject Action(string caption, Action onClick) =>
        Ui.Button(caption, Theme.Secondary).Size(ActionSize.X, ActionSize.Y).Does(onClick);
}
