/*
 * Runs a pooled view of a consumable from its activation until it goes back to the pool. Construct
 * binds the view to its consumable and starts an arrival with the trigger off; ComeToRest then
 * sets it down and turns the trigger on. A touch by a character or another view becomes a request
 * to ArenaConsumables, whose events in turn play the pick-up effects and send the view back. The
 * reference marks a view in use: RemoveFromArena clears it, and the handlers check it before they
 * act.
 */
namespace Kestrune.FeatureConsumables.Controller;

public interface IConsumableArenaController
{
    /// <summary>Once for each use of a pooled view, right after it is activated.</summary>
    void Construct(Vector3 spawnSource, Consumable consumable, ResourceNames resourceName);
}

/// <summary>A pick-up as it lies in the arena. It only asks for pick-ups and merges; the model decides.</summary>
public sealed class ConsumableArenaController : ArenaBaseController, IConsumableArenaController, IModelRef<Consumable?>
{
    private const int PICKUP_CACHE_COUNT = 10;
    private const float RiseSeconds = 0.5f;
    private const float FlightSeconds = 1;

    /// <summary>
    /// A rising view starts this far below its resting place; a flying one has its curve's control
    /// points this far above both ends.
    /// </summary>
    private static readonly Vector3 Arc = new(0, 2, 0);
    private static readonly Vector3 Clearance = new(0, 0.02f, 0);

    public List<PredeterminedVFXInfo> onPickUp = [];
    public ColliderTriggerRetranslator ColliderTrigger = null!;

    /// <summary>The part that rises or flies in; the trigger waits at the resting place.</summary>
    public SceneObject renderingContainer = null!;

    private ResourceNames templateName;
    private VFXInfo[] onPickVFXInfos = [];
    private ArenaConsumables arenaConsumables = null!;

    public ConsumableArenaController()
    {
        lifecycle.AddDependency<ArenaConsumables>(found => arenaConsumables = found);
        lifecycle.onInitialize += PreparePickUpEffects;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += () => FeaturesToggled.OnFeaturesToggledChanged -= HandleToggled;
    }

    /// <summary>None while the view is in its pool.</summary>
    public Consumable? reference { get; private set; }

    /// <summary>
    /// Squares are enough to compare two speeds. A view without a body counts as standing still.
    /// </summary>
    private float SquaredSpeed => SceneObject.Get<RigidBody>()?.Velocity.LengthSquared() ?? 0;

    /// <summary>
    /// Matches by id, and matches nothing while the view has no reference.
    /// </summary>
    public bool IsControllerOf(Consumable consumable) => consumable.id == reference?.id;

    public void Construct(Vector3 spawnSource, Consumable consumable, ResourceNames resourceName)
    {
        (reference, templateName) = (consumable, resourceName);
        // The view must have its final pose before Construct is called, since the resting place is
        // read from it here.
        var rest = SceneObject.Position;
        // A source equal to the drop position means the thing did not come from elsewhere, so it
        // rises in place; any other source makes it fly over.
        StartRoutine(spawnSource == consumable.dropPosition
            ? Arrive(RiseSeconds, t => Vector3.Lerp(rest - Arc, rest, t))
            : Arrive(FlightSeconds, new BezierCurve(spawnSource, spawnSource + Arc, rest + Arc, rest).GetPointAt));
    }

    /// <summary>Makes the pools of the pick-up effects of a view, ahead of the first of its copies to wake.</summary>
    public static void PreparePickUpEffects(Template view, ArenaResourcesService resources)
    {
        if (view.Draft().Get<ConsumableArenaController>() is { } controller)
            CreatePickUpPools(PredeterminedVFXInfo.ConvertAll(controller.onPickUp), resources.vfxPool);
    }

    private static void CreatePickUpPools(VFXInfo[] effects, ObjectPool<SceneObject, ResourceNames> pool)
    {
        // The filter runs lazily, between the steps of the loop, so an effect listed twice finds
        // the pool made for its first entry and is skipped.
        foreach (var effect in effects.Where(effect => !pool.HasPool(effect.prefabName)))
            pool.CreatePool(effect.prefabName, PoolMode.cyclical, PICKUP_CACHE_COUNT);
    }

    private void PreparePickUpEffects()
    {
        onPickVFXInfos = PredeterminedVFXInfo.ConvertAll(onPickUp);
        CreatePickUpPools(onPickVFXInfos, arenaServices.resources.vfxPool);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(ColliderTrigger.onEnter, (_, other) => HandleTriggerEnter(other));
        lifecycle.Observe(arenaConsumables.onPickedUp, HandlePickedUp);
        lifecycle.Observe(arenaConsumables.onRemoved, HandleRemoved);
        lifecycle.Observe(arenaConsumables.onCleaned, RemoveFromArena);
    }

    private IEnumerable<Wait> Arrive(float seconds, Func<float, Vector3> path)
    {
        // Keeps the trigger from asking for a pick-up or a merge until the view has landed.
        ColliderTrigger.DisableColliders();
        // The path never reaches its end here: with frames of 0.2 s, a rise of 0.5 s draws 0, 0.4
        // and 0.8 of the way. ComeToRest sets the exact place.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.Delta)
        {
            renderingContainer.Position = path(elapsed / seconds) + Clearance;
            yield return Wait.NextFrame;
        }

        ComeToRest();
    }

    private void ComeToRest()
    {
        renderingContainer.Position = SceneObject.Position + Clearance;
        ColliderTrigger.EnableColliders();
    }

    private void HandleEnable()
    {
        // Toggles may have changed while the view was disabled and not listening, so they are
        // applied at once as well.
        FeaturesToggled.OnFeaturesToggledChanged += HandleToggled;
        ApplyToggles();
    }

    private void HandleToggled(ToggleableFeature _) => ApplyToggles();

    private void ApplyToggles()
    {
        if (!FeaturesToggled.ConsumableSystem.isOn)
        {
            RemoveFromArena();
        }
        else if (!FeaturesToggled.ConsumableCollision.isOn)
        {
            ColliderTrigger.DisableColliders();
        }
        else
        {
            // Ends an arrival under way, which would otherwise go on moving the view after it has
            // been set down.
            StopRoutines();
            ComeToRest();
        }
    }

    private void HandleTriggerEnter(Collider other)
    {
        if (reference is null)
            return;
        if (other.TryGetCharacter(out var character))
        {
            // Only a request: the view stays until onRemoved comes back.
            arenaConsumables.RequestPickUp(reference.id, character);
        }
        else if (other.SceneObject.GetInParents<ConsumableArenaController>() is { reference: not null } neighbour)
        {
            // The slower view is the target, and its pose goes with the request. With squared
            // speeds of 0 here and 4 there, this one is the target; on a tie, the neighbour is.
            var (target, source) = SquaredSpeed < neighbour.SquaredSpeed ? (this, neighbour) : (neighbour, this);
            arenaConsumables.RequestMerge(
                target.reference!.id, source.reference!.id, target.SceneObject.Position, target.SceneObject.Rotation);
        }
    }

    private void HandlePickedUp(Consumable consumable, Character picker)
    {
        // Each view hears of every pick-up, so it must pick out its own. The view itself leaves on
        // onRemoved, not here.
        if (IsControllerOf(consumable))
            arena.InvokeVFXEvent(SceneObject.Position, picker, picker, SceneObject, onPickVFXInfos);
    }

    private void HandleRemoved(Consumable consumable)
    {
        if (IsControllerOf(consumable))
            RemoveFromArena();
    }

    private void RemoveFromArena()
    {
        if (reference is null)
            return;
        // Cleared before the return, so a further removal stops at the check above and the view is
        // not handed to the pool twice.
        reference = null;
        SceneObject.CleanseForPooling();
        arenaServices.resources.pool.Return(templateName, SceneObject);
    }
}
