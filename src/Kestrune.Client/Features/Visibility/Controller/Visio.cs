/*
 * Drives visibility from the physics step, once InitializeVisio has built the zone graph and found
 * the registry. Each step places newcomers, updates moveable objects that are dirty, has
 * VisioUtils judge what the focused player sees if anything changed, and last lets observers
 * forget old history. A zone change first tells the observers who lose sight of the mover, then
 * refills its zone sets, then tells those who see it now. Two buffers are reused throughout, so
 * their contents last only until the next call that fills them.
 */
namespace Kestrune.FeatureVisibility.Controller;

/// <summary>
/// Decides what the focused character can see, on each peer by itself. Every physics step it moves hideable objects
/// between zones, tells observers who came and went, and judges whatever has changed.
/// </summary>
public sealed class Visio : Behaviour
{
    public const int OUTSIDE_ZONEID = -1;
    /// <summary>
    /// Differs from OUTSIDE_ZONEID and from the ids in the graph, which are not negative, so the
    /// first zone search for an unplaced object counts as a move.
    /// </summary>
    public const int UNPLACED_ZONEID = int.MinValue;
    public const float ZONE_SEARCH_RADIUS = 15;
    public const int VISIO_HASHSET_INITIAL_CAPACITY = 128;
    /// <summary>
    /// What was left behind at frame 100 is kept through frame 110, where 110 - 10 is not yet
    /// greater than 100, and let go at 111.
    /// </summary>
    public const int NUM_FRAMES_AFTER_LEAVING_ZONE_BEFORE_HIDE = 10;

    /// <summary>Never list a bush here, or it hides nobody.</summary>
    internal List<int> _zonesOutsideCanSee = [];

    private readonly HashSet<int> _zonesThatChangeBuffer = new(VISIO_HASHSET_INITIAL_CAPACITY);
    private readonly HashSet<int> _objectsInZoneBuffer = new(VISIO_HASHSET_INITIAL_CAPACITY);
    private ZoneGraph _zones = null!;
    private ActiveSceneObjectManager _registry = null!;
    private HideableObject? _focusedPlayer;
    private HideableZoneGroup? _hiddenGroup;

    public bool hasFinishedInit { get; private set; }

    public void StartInitializationRoutine(Game? game) => StartRoutine(InitializeVisio(game));

    public void SetFocusedCharacter(Character focusedCharacter)
    {
        // A character without a puppet controller or hideable object leaves the former focus in
        // place.
        if (focusedCharacter.puppetController is not null && focusedCharacter.hideableObject is { } hideable)
            _focusedPlayer = hideable;

        HandleHiddenZones();
    }

    protected override void OnFixedUpdate()
    {
        if (!hasFinishedInit || !FeaturesToggled.Visio.isOn || !_registry.IsLive())
            return;

        var changed = _registry.HasFinishedInit && AddNewObjectsToZones();
        // The compound assignment does not short-circuit, so every mover is updated even after one
        // has reported a change.
        foreach (var mover in _registry.MoveableObjects.Values)
            changed |= UpdateVisibilityStatusIfNeeded(mover);

        // An item that is only dirty to the camera does not count as a change; it waits for a step
        // in which a newcomer or a mover does.
        if (changed && _focusedPlayer.IsLive())
            VisioUtils.ShowAllVisibleItemsToFocused(_registry, _focusedPlayer, _objectsInZoneBuffer);

        foreach (var observer in _registry.Attentives)
            observer.ClearHistory(Clock.Frame - NUM_FRAMES_AFTER_LEAVING_ZONE_BEFORE_HIDE);
    }

    private static VisibilityZoneDefinition DefinitionOf(VizZone zone, VisibilityZoneDefinition[] settings)
    {
        // A key that matches no setting leaves the zone with the definition it already has.
        if (zone.definitionKey != "")
            return settings.FirstOrDefault(setting => setting.key == zone.definitionKey, zone.definition);

        return zone.type == VizZoneTag.Bushes
            ? VisibilityZoneDefinition.DefaultBushDefinition
            : VisibilityZoneDefinition.DefaultDefinition;
    }

    private IEnumerable<Wait> InitializeVisio(Game? game)
    {
        var scenes = World.Current.Scenes;
        _zones = new ZoneGraph(scenes.FindAll<VizZone>(includeInactive: true), _zonesOutsideCanSee);
        // Only the search for the registry is repeated each frame; the zone graph is built once.
        while ((_registry = scenes.Find<ActiveSceneObjectManager>()!) is null)
        {
            softWarning("The scene has no registry of hideable objects.", this);
            yield return Wait.NextFrame;
        }

        _registry.SetBushesContainedInZones(_zones.BushesByContainingZone);
        _registry.MarkAllObjectsDirty();
        if (game is not null)
        {
            foreach (var zone in _zones.Zones)
                zone.definition = DefinitionOf(zone, game.staticData.visibilityZoneSettingsCollection.settings ?? []);
        }

        // Comes last, because the physics step and HandleHiddenZones use this flag to tell that
        // the graph and the registry are there.
        hasFinishedInit = true;
    }

    private bool AddNewObjectsToZones()
    {
        var newcomers = _registry.NewlySpawnedObjects;
        if (newcomers.Count == 0)
            return false;

        foreach (var newcomer in newcomers)
        {
            // Marks the movement dirty and matches no real zone, so the call below is sure to
            // place the newcomer, even outside.
            newcomer.SetZone(UNPLACED_ZONEID);
            DidChangeZones(newcomer);
            if (newcomer is not HideableFocusedPlayer { Enabled: true })
                continue;

            _focusedPlayer = newcomer;
            newcomer.ShowFromFocused(VisibleReason.AddNewObjectsToZones);
            HandleHiddenZones();

            // New eyes: what the last ones saw no longer holds.
            foreach (var other in _registry.AllObjects.Values)
                other.MarkDirtyToCamera();
        }

        // Needs a pass of its own after all are placed. If A is placed before B in the same zone,
        // the awareness that A built during its move lacks B.
        foreach (var newcomer in newcomers)
            newcomer.InitializeObjectsThatISee();

        foreach (var newcomer in newcomers)
        {
            AppearToHideablesInZonesThatSeeMe(newcomer);
            newcomer.MarkDirtyToCamera();
        }

        newcomers.Clear();
        return true;
    }

    private bool UpdateVisibilityStatusIfNeeded(HideableObject mover)
    {
        if (!mover.EffectDirty && !mover.MovementDirty && !mover.CoveredDirty)
            return false;

        // DidChangeZones stands first so that the movement flag is cleared even when the effect is
        // dirty as well.
        if (DidChangeZones(mover) || mover.EffectDirty)
        {
            mover.ClearEffectDirty();
            mover.MarkDirtyToCamera();
            AppearToHideablesInZonesThatSeeMe(mover);
        }

        if (mover.CoveredDirty)
        {
            mover.ClearCoveredDirty();
            mover.MarkDirtyToCamera();
            // Only zones that see the mover solely while it is uncovered are affected. If bush 7
            // grows in zone 3 and only zone 3 sees its ground from elsewhere, observers in 3 gain
            // or lose the mover, while those in 7 keep it.
            Inform(Difference(mover.ZonesThatSeeMeUncovered, mover.ZonesThatSeeMe), mover, mover.IsUncovered);
        }

        // True even if the zone stayed the same, since a short step can still change the distance
        // rules.
        return true;
    }

    private bool DidChangeZones(HideableObject mover)
    {
        if (!mover.MovementDirty)
            return false;

        mover.ClearMovementDirty();
        // The nearest centre is measured from the object itself, but containment is tested at
        // Position, which may be that of its alternateRoot.
        var zone = _zones.FindMostLikelyContainingZone(mover.SceneObject.Position, mover.Position);
        if ((zone?.ZoneId ?? OUTSIDE_ZONEID) == mover.GetZone())
            return false;

        HandleMoveZone(mover, zone);
        if (!mover.Moveable)
            _registry.ImmovableInFinalZone(mover);

        if (mover == _focusedPlayer)
            HandleHiddenZones();

        return true;
    }

    private void HandleMoveZone(HideableObject mover, VizZone? zone)
    {
        var zoneId = zone?.ZoneId ?? OUTSIDE_ZONEID;
        var (covered, uncovered) = _zones.SightInto(zoneId);
        // Runs before MoveZones, while GetZone still gives the old zone. With old seers 1 and 2
        // and new covered seers 2 and 3, observers in 1 are told. One who sees the new place only
        // uncovered is told too, and AppearToHideablesInZonesThatSeeMe brings the mover back if it
        // is uncovered. An unplaced object has no sight entry, and looking one up would throw.
        if (mover.GetZone() != UNPLACED_ZONEID)
            Inform(Difference(_zones.SightInto(mover.GetZone()).Uncovered, covered), mover, isVisible: false);

        // Marked once with the old zones and again after the move with the new ones, so that items
        // lost and items gained are both judged.
        MarkImmovablesDirtyIfFocused(mover);
        mover.MoveZones(zoneId, zone?.visibleZonesICanSee ?? _zones.ZonesOutsideCanSee, covered, uncovered, zone);
        mover.ApplyZoneSettings(zone?.definition ?? VisibilityZoneDefinition.DefaultDefinition);
        MarkImmovablesDirtyIfFocused(mover);
    }

    private void MarkImmovablesDirtyIfFocused(HideableObject mover)
    {
        if (mover != _focusedPlayer)
            return;

        foreach (var zoneId in mover.ZonesISee)
            _registry.ImmovablesByZoneId.GetValueOrDefault(zoneId)?.ForEach(static item => item.MarkDirtyToCamera());
    }

    private void AppearToHideablesInZonesThatSeeMe(HideableObject mover) =>
        Inform(mover.IsUncovered ? mover.ZonesThatSeeMeUncovered : mover.ZonesThatSeeMe, mover, isVisible: true);

    private void Inform(HashSet<int> zoneIds, HideableObject mover, bool isVisible)
    {
        _objectsInZoneBuffer.Clear();
        _registry.GetAllAttentivesInZones(zoneIds, _objectsInZoneBuffer);
        // The mover must not be told about itself.
        _objectsInZoneBuffer.Remove(mover.HideableId);
        foreach (var id in _objectsInZoneBuffer)
        {
            var observer = _registry.GetObjectById(id)!;
            if (isVisible)
                observer.ObjectBecameVisible(mover.HideableId);
            else
                observer.ObjectBecameInvisible(mover.HideableId);
        }
    }

    /// <summary>
    /// The result is the shared buffer, to be used before the next call: {1, 2, 3} except {2} gives
    /// {1, 3}.
    /// </summary>
    private HashSet<int> Difference(HashSet<int> zoneIds, HashSet<int> except)
    {
        _zonesThatChangeBuffer.Clear();
        foreach (var id in zoneIds)
        {
            if (!except.Contains(id))
                _zonesThatChangeBuffer.Add(id);
        }

        return _zonesThatChangeBuffer;
    }

    // Shown before hidden, so that what two groups share ends up hidden.
    private void HandleHiddenZones()
    {
        _hiddenGroup?.ZoneShow();
        // Outside there is no known zone, so nothing stays hidden. If the group is the same as
        // before, it is shown and hidden again within this call.
        _hiddenGroup = hasFinishedInit && _focusedPlayer?.knownZoneIamIn is { } zone
            ? _zones.HideableZones.GetValueOrDefault(zone.ZoneId)
            : null;
        _hiddenGroup?.ZoneHide();
    }
}
