namespace Kestrune.Tools;

/// <summary>One effect that the effect profiler can spawn.</summary>
public readonly record struct VFXModels(string name, string resourceName, SceneObject vfxToSpawn);

/// <summary>
/// Beside the level profiler, loads the game's every named effect and spawns rings of them in front of its camera,
/// while the level profiler's readings show what they cost.
/// </summary>
public sealed class PerformanceProfiler_VFX : Behaviour
{
    private const float SpawnLift = 1;
    private const float RingRadius = 3;
    private const int RingSize = 20;
    private const float SlowLoadSeconds = 1;

    public List<VFXModels> vfxModelsToSpawn = [];
    public DropDown modelSelectDropdown = null!;
    public Label numVfx = null!;

    private readonly List<SceneObject> spawnedObjects = [];
    private SceneObject? _shelf;

    public IReadOnlyList<SceneObject> spawned => spawnedObjects;

    public void PopulateDropdown()
    {
        List<string> options = [PerformanceProfiler_Level.RandomOption];
        vfxModelsToSpawn = [];
        _shelf ??= new SceneObject("Effect templates").Inactive().Place();
        foreach (var name in Enum.GetNames<ResourceNames>())
        {
            if (CastType(name, World.Current.Library.Find<Template>(name)) is not { } template)
                continue;
            var draft = template.Draft();
            if (draft.GetInChildren<ArenaVFXController>(includeInactive: true) is null)
            {
                if (draft.GetInChildren<ParticleEmitter>(includeInactive: true) is null)
                {
                    if (draft.GetInChildren<MeshRenderer>(includeInactive: true) is not null)
                        EngineLog.Error($"Ancient style of VFX/resource found: {name}");
                    continue;
                }

                EngineLog.Warning($"Old style of VFX/resource found: {name}");
            }

            SaveInstance(options, template, name);
        }

        modelSelectDropdown.Options.Clear();
        modelSelectDropdown.Options.AddRange(options);
        modelSelectDropdown.SetSilently(0);
    }

    /// <summary>The resource as a template; anything else is reported and skipped.</summary>
    public static Template? CastType(string name, object? resource)
    {
        if (resource is null or Template)
            return resource as Template;
        EngineLog.Error($"Bad VFX found: {name}");
        return null;
    }

    public void OnButtonClick_SpawnVFX()
    {
        var choice = modelSelectDropdown.Selected;
        var random = choice == PerformanceProfiler_Level.RandomOption;
        var chosen = vfxModelsToSpawn.FindIndex(model => model.name == choice);
        if (!random && chosen < 0 || vfxModelsToSpawn.Count == 0)
        {
            EngineLog.Error("Cannot find that model");
            return;
        }

        var level = SceneObject.Require<PerformanceProfiler_Level>();
        if (level.GroundInView() is not { } ground)
        {
            // The level profiler has said why.
            return;
        }

        var start = QVRandom.NextFloat() * MathF.PI / 4;
        for (var index = 0; index < RingSize; index++)
        {
            var angle = start + index * MathF.PI / 4;
            var entry = random
                ? Math.Min((int)(QVRandom.NextFloat() * vfxModelsToSpawn.Count), vfxModelsToSpawn.Count - 1)
                : chosen;
            var turn = Quaternion.FromYaw(QVRandom.NextInt(0, 360));
            var place = ground + new Vector3(MathF.Cos(angle) * RingRadius, SpawnLift, MathF.Sin(angle) * RingRadius);
            spawnedObjects.Add(CreateInstanceInWorld(entry, place, turn));
        }
    }

    /// <summary>A new copy of the effect's resource: a template's copies all come from its recipe.</summary>
    public SceneObject CreateInstanceInWorld(int index, Vector3 position, Quaternion rotation)
    {
        var copy = Strip(World.Current.Library.Get<Template>(vfxModelsToSpawn[index].resourceName).Draft());
        copy.Position = position;
        copy.Rotation = rotation;
        return copy.Place();
    }

    public void OnButtonClick_DeleteAll()
    {
        foreach (var spawned in spawnedObjects)
            spawned.Destroy();
        spawnedObjects.Clear();
    }

    protected override void OnWake() => PopulateDropdown();

    protected override void OnUpdate()
    {
        spawnedObjects.RemoveAll(spawned => !spawned.IsAlive);
        numVfx.Text = $"{spawnedObjects.Count}";
    }

    protected override void OnDestroy() => _shelf?.Destroy();

    // Outside a match the copy shows and plays only: as one of an arena's pooled effects, or with any other
    // controller of the game's, it would look for an arena that is not there.
    private static SceneObject Strip(SceneObject draft)
    {
        foreach (var controller in draft.GetAllInChildren<GameBaseController>(includeInactive: true))
            controller.SceneObject.RemoveFromDraft(controller);
        return draft;
    }

    private void SaveInstance(List<string> options, Template template, string resourceName)
    {
        var started = Clock.UnscaledNow;
        var copy = Strip(template.Draft());
        copy.Name = $"{template.Name}(Clone)";
        copy.SetParent(_shelf);
        if (Clock.UnscaledNow - started > SlowLoadSeconds)
            EngineLog.Error($"VFX/resource slow to load: {template.Name}");
        options.Add(copy.Name);
        vfxModelsToSpawn.Add(new VFXModels(copy.Name, resourceName, copy));
    }
}
