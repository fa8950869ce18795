namespace Kestrune.Tools;

/// <summary>One model that the level profiler can spawn.</summary>
public readonly record struct CharacterModels(string name, Template characterModelsToSpawn);

/// <summary>
/// Measures how fast a level draws: it takes the camera from station to station, keeps a window of frame times and
/// shows their mean, spread, extremes and rate, switches quality levels, and spawns rings of models to load the scene.
/// </summary>
public sealed class PerformanceProfiler_Level : Behaviour
{
    public const string RandomOption = "random";

    private const float SpawnReach = 100, SpawnLift = 0.2f;
    private const float RingRadius = 3;
    private const int RingSize = 8;
    private const float ResetDelay = 0.1f;

    public static int maxSamples = 1200;

    public bool isEnabled = true;
    public SceneObject[] cameraPositions = [];
    public CharacterModels[] characterModelsToSpawn = [];
    public Camera cameraToMove = null!;
    public TimeReporter avgTime = null!;
    public TimeReporter highWaterMark = null!;
    public TimeReporter lowWaterMark = null!;
    public TimeReporter stdDev = null!;
    public TimeReporter range = null!;
    public TimeReporter FPS = null!;
    public Label cameraName = null!;
    public Label numModels = null!;
    public Label renderPipelineName = null!;
    public DropDown modelSelectDropdown = null!;
    public int cameraIndex;

    /// <summary>The quality levels to cycle through, which stand for the pipelines a renderer offers.</summary>
    public int[] renderPipelineAssets = [];

    private readonly Queue<float> timingPerFrame = new();
    private readonly List<SceneObject> spawnedObjects = [];
    private float avgTimePerFrame;
    private float high;
    private float low;
    private int currentIndex;
    private int currentRenderPipelineIndex;

    public IReadOnlyList<SceneObject> spawned => spawnedObjects;
    public int samples => timingPerFrame.Count;

    /// <summary>Whole milliseconds, cut toward zero.</summary>
    public static int ConvertToMS(float seconds) => (int)(seconds * 1000);

    /// <summary>Of the whole population.</summary>
    public static float StandardDeviation(IEnumerable<float> values)
    {
        float sum = 0, count = 0;
        foreach (var value in values)
            (sum, count) = (sum + value, count + 1);
        if (count == 0)
            return 0;
        var mean = sum / count;
        float squares = 0;
        foreach (var value in values)
            squares += (value - mean) * (value - mean);
        return MathF.Sqrt(squares / count);
    }

    public void OnNextPointClick()
    {
        // A scene without stations has nowhere to take the camera.
        if (!isEnabled || cameraPositions.Length == 0)
            return;
        CorrectOverflowIndex();
        var station = cameraPositions[currentIndex];
        (cameraToMove.SceneObject.Position, cameraToMove.SceneObject.Rotation) = (station.Position, station.Rotation);
        cameraName.Text = station.Name;
        currentIndex = (currentIndex + 1) % cameraPositions.Length;
        ResetCounters();
    }

    public void OnResetCountersClick() => this.RunDelayed(ResetDelay, ResetCounters);

    public void ResetCounters()
    {
        (low, high, avgTimePerFrame) = (float.MaxValue, float.MinValue, 0);
        timingPerFrame.Clear();
    }

    public void OnChangeRenderPipelineClick()
    {
        if (!isEnabled || renderPipelineAssets.Length == 0)
            return;
        FollowRenderer();
        currentRenderPipelineIndex = (currentRenderPipelineIndex + 1) % renderPipelineAssets.Length;
        UsePipeline();
    }

    public void OnSpawnBotsClick()
    {
        var choice = modelSelectDropdown.Selected;
        var random = choice == RandomOption;
        var chosen = Array.FindIndex(characterModelsToSpawn, model => model.name == choice);
        if (!random && chosen < 0 || characterModelsToSpawn.Length == 0)
        {
            EngineLog.Error("Cannot find that model");
            return;
        }

        if (SpawnPoint() is not { } centre)
            return;
        var start = QVRandom.NextFloat() * MathF.PI / 4;
        for (var index = 0; index < RingSize; index++)
        {
            var angle = start + index * MathF.PI / 4;
            var model = random
                ? Math.Min((int)(QVRandom.NextFloat() * characterModelsToSpawn.Length), characterModelsToSpawn.Length - 1)
                : chosen;
            var turn = Quaternion.FromYaw(QVRandom.NextInt(0, 360));
            var place = centre + new Vector3(MathF.Cos(angle) * RingRadius, 0, MathF.Sin(angle) * RingRadius);
            spawnedObjects.Add(characterModelsToSpawn[model].characterModelsToSpawn.Instantiate(place, turn));
        }
    }

    public void OnDeleteAllSpawnedCharactersClick()
    {
        foreach (var spawned in spawnedObjects)
            spawned.Destroy();
        spawnedObjects.Clear();
    }

    public void CorrectOverflowIndex()
    {
        if (currentIndex >= cameraPositions.Length)
            currentIndex = 0;
    }

    /// <summary>Where the camera looks, a little above the ground; none, with an error, when it sees no ground.</summary>
    public Vector3? SpawnPoint() => GroundInView() is { } ground ? ground + Vector3.Up * SpawnLift : null;

    /// <summary>The ground where the camera looks; none, with an error, when it sees none within reach.</summary>
    public Vector3? GroundInView()
    {
        var view = cameraToMove.SceneObject;
        if (PhysicsWorld.Current.Raycast(new Ray(view.Position, view.Forward), SpawnReach, LayerMask.All, out var hit))
            return hit.Point;
        EngineLog.Error("cannot find a spot to spawn");
        return null;
    }

    protected override void OnStart()
    {
        currentIndex = cameraIndex;
        currentRenderPipelineIndex = 0;
        if (renderPipelineAssets.Length > 0)
            UsePipeline();
        CorrectOverflowIndex();
        ResetCounters();
        stdDev.showMs = false;
        OnNextPointClick();
        modelSelectDropdown.Options.Clear();
        modelSelectDropdown.Options.Add(RandomOption);
        foreach (var model in characterModelsToSpawn)
            modelSelectDropdown.Options.Add(model.name);
        modelSelectDropdown.SetSilently(0);
    }

    protected override void OnUpdate()
    {
        if (!isEnabled)
            return;
        var duration = Clock.Delta;
        timingPerFrame.Enqueue(duration);
        if (timingPerFrame.Count > maxSamples)
            timingPerFrame.Dequeue();

        float sum = 0;
        foreach (var time in timingPerFrame)
            sum += time;
        avgTimePerFrame = sum / timingPerFrame.Count;
        var spread = StandardDeviation(timingPerFrame);
        stdDev.SetValue(spread);
        avgTime.SetValue(ConvertToMS(avgTimePerFrame));
        FPS.SetValue(avgTimePerFrame > 0 ? 1 / avgTimePerFrame : 0);
        range.SetValue(ConvertToMS(avgTimePerFrame - spread), ConvertToMS(avgTimePerFrame + spread));
        if (duration != 0)
            (low, high) = (MathF.Min(low, duration), MathF.Max(high, duration));
        // Until a frame of some length has been measured, the marks have nothing to show.
        var measured = high >= low;
        highWaterMark.SetValue(measured ? ConvertToMS(high) : 0);
        lowWaterMark.SetValue(measured ? ConvertToMS(low) : 0);
        numModels.Text = $"{spawnedObjects.Count}";
        FollowRenderer();
    }

    private void UsePipeline()
    {
        RenderSystem.Current.QualityLevel = renderPipelineAssets[currentRenderPipelineIndex];
        renderPipelineName.Text = RenderSystem.Current.Quality.Name;
    }

    // The scene's own quality buttons, and the overlay, change the level past this profiler: the label names the
    // level the renderer draws with, and the next change goes on from there.
    private void FollowRenderer()
    {
        var level = RenderSystem.Current.QualityLevel;
        if (renderPipelineAssets.Length > 0 && renderPipelineAssets[currentRenderPipelineIndex] != level
            && Array.IndexOf(renderPipelineAssets, level) is >= 0 and var index)
            currentRenderPipelineIndex = index;
        if (renderPipelineName.Text != RenderSystem.Current.Quality.Name)
            renderPipelineName.Text = RenderSystem.Current.Quality.Name;
    }
}
