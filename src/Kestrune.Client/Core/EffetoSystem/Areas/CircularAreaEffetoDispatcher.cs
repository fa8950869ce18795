namespace Kestrune.Core.EffetoSystem;

public sealed class CircularAreaEffetoDispatcher : Behaviour, IEffetoDispatcher
{
    public const int HITS_BUFFER_SIZE = 10;

    private const float MaxDrop = 100;
    private static readonly RayHit[] s_raycastHits = new RayHit[HITS_BUFFER_SIZE];

    private readonly Queue<CircularAreaEffetoController> _cachedAreas = [];
    private PuppetController _puppetController = null!;
    private EffetoAreaScriptable _effeto = null!;

    public EffetoType effetoType => EffetoType.CircularStationaryArea;
    public Character owner => _puppetController.mainCharacter;

    public void Initialize(PuppetController puppetController, EffetoAreaScriptable effeto, TimeSupplier timeSupplier)
    {
        (_puppetController, _effeto) = (puppetController, effeto);
        for (var i = 0; i < effeto.precachedCount; i++)
        {
            var area = new SceneObject(effeto.name).Inactive().Add<CircularAreaEffetoController>();
            area.Initialize(effeto, timeSupplier, puppetController, ReturnToCache);
            area.SceneObject.Add<HideableItemController>();
            ReturnToCache(area);
        }
    }

    public void StartAt(Vector3 position)
    {
        if (_cachedAreas.Count == 0)
        {
            warning($"not enough areas on {_effeto.name} on {_puppetController.SceneObject.Name}. Try adding more");
            return;
        }

        if (!AbilityUtils.FindSurfaceQueryingTopDown(
            new Ray(position, Vector3.Down), s_raycastHits, position.Y, 0, MaxDrop,
            PhysicsLayer.groundingLayers.LayerInt,
            out var ground))
            return;

        _cachedAreas.Dequeue().BeginEffect(_effeto.boonDefinition, ground);
    }

    public void ReturnToCache(CircularAreaEffetoController area) => _cachedAreas.Enqueue(area);
}
