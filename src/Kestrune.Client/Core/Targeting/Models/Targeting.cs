/*
 * Holds the current target and the line of sight to it, and connects the polls and checks of the
 * whole class to the character's events. Every change of target passes through SetTarget, which
 * raises the event on each peer and, on the owner, sends the choice out. Other peers receive it in
 * HandleReceiveRPC and call the same method, which sends nothing there. A fixed update check drops
 * targets that are forbidden or out of reach.
 */
namespace Kestrune.Core.Model;

/// <summary>
/// Characters attack without a button: this chooses whom, and tells the primary attack when it may start. It runs on
/// every peer, and the others adopt the owner's choices as they arrive.
/// </summary>
public sealed partial class Targeting : CharacterComponent
{
    public const float CAN_ATTACK_POLLING_RATE = 0.1f;
    public const float AUTO_TARGET_POLLING_RATE = 0.1f;
    /// <summary>
    /// How long, in seconds, a target may be unseen or beyond the outer range before it is dropped.
    /// The visibility poll and ValidateCurrentTarget share it.
    /// </summary>
    public const float TIME_TO_LOSE_INVALID_TARGET = 0;
    public const string RPC_TARGET_CHANGED_KEY = "RPC_TARGET_CHANGED_KEY";
    public const string RPC_LAST_ATTACK_STRIKE = "RPC_LAST_ATTACK_STRIKE";

    /// <summary>
    /// Refreshed on each fixed update in which the target is allowed and in reach, so it marks when
    /// the target was last close enough.
    /// </summary>
    private float _lastTimeThatTargetWasWithinMaxRange;

    public Targeting(Game inGame, Arena inArena, Character inCharacter) : base(inGame, inArena, inCharacter) =>
        lifecycle.onObserve += HandleObserve;

    public enum eLineOfSight
    {
        /// <summary>
        /// The state after every call that sets a target, until a new measurement arrives.
        /// CanAttackQuery refuses to attack in it.
        /// </summary>
        undetermind,
        inSight,
        outOfSight,
    }

    public TargetingEvents events { get; } = new();
    public Character? currentTarget { get; private set; }

    /// <summary>By network id.</summary>
    public Dictionary<int, Character> recentTargets { get; } = [];

    /// <summary>Measured only for the local human's character, and on the master.</summary>
    public eLineOfSight lineOfSight { get; private set; }

    public Vector3 BlockingVisionPoint { get; private set; }

    /// <summary>
    /// While targeting is disabled the current target becomes null whatever is passed in. The field
    /// is set before the event is raised, so listeners that read it see the new value.
    /// </summary>
    public void SetTarget(Character? target)
    {
        currentTarget = character.targetingDisabled ? null : target;
        events.onCurrentTargetChanged.Invoke(currentTarget);
        if (!isLocal)
            return;
        // An id of 0 stands for no target.
        arena.events.SendRPC(
            RPC_TARGET_CHANGED_KEY, target?.viewID ?? 0, static (writer, id) => writer.WriteInt(id),
            networkId: character.viewID);
    }

    /// <summary>
    /// Runs on reset, on full initialization and on death, so nothing remembered about other
    /// characters outlives any of these.
    /// </summary>
    public void Reset()
    {
        SetTarget(null);
        recentTargets.Clear();
        _timesWhenCharacterEnteredRange.Clear();
        InvalidateConeCache();
    }

    /// <summary>For a character that vanishes: it lets go of its target, and the local hero lets go of it.</summary>
    public void ReleaseTargetingTwoWay()
    {
        SetTarget(null);
        if (arena.GetLocalCharacter() is not { } local)
            return;
        // The local hero lets go only if this character is the one it was aiming at; any other
        // target of the hero is kept.
        if (character.IsSameAs(local.targeting.currentTarget))
        {
            local.targeting.SetTarget(null);
            local.targeting.TargetToggleForAnotherCharacterPleaseRefactor();
        }

        events.onTargetToggle.Invoke();
    }

    public void TargetToggleForAnotherCharacterPleaseRefactor() => events.onTargetToggle.Invoke();

    public void SetLineOfSight(bool visible, Vector3 point)
    {
        // Stored before the state changes, so that listeners to onLineOfSightChanged read the
        // matching point. If the state stays the same, the point moves without an event.
        BlockingVisionPoint = point;
        ChangeLineOfSight(visible ? eLineOfSight.inSight : eLineOfSight.outOfSight);
    }

    public float Get3DDistanceToTarget() => Get3DDistanceTo(currentTarget);

    /// <summary>The gap between the two bodies.</summary>
    public float Get3DDistanceTo(Character? other) =>
        MathF.Max(0, Vector3.Distance(character.position, check(other).position) - character.radius - other.radius);

    /// <summary>
    /// Ties the handlers to events through the lifecycle. Validation follows the fixed update,
    /// while the two polls run on timers of their own.
    /// </summary>
    private void HandleObserve()
    {
        var own = character.events;
        lifecycle.Observe(own.onReset, Reset);
        lifecycle.Observe(own.onFixedUpdate, ValidateCurrentTarget);
        lifecycle.Observe(own.onFullyInitialized, Reset);
        lifecycle.ObserveTimer(own.onTimer, HandlePollCanAttack, repeatInterval: CAN_ATTACK_POLLING_RATE);
        lifecycle.ObserveTimer(own.onTimer, HandlePollAutoTarget, repeatInterval: AUTO_TARGET_POLLING_RATE);
        lifecycle.Observe(own.onAttackStart, () => timeSinceLastAttack = SyncedTime.time);
        lifecycle.Observe(own.onAttackStrikeRequested, HandleAttackStrikeRequested);
        lifecycle.Observe(own.onAttackInterrupted, HandleAttackInterrupted);
        lifecycle.Observe(own.onPostModifyDefinition, HandlePostModifyDefinition);
        lifecycle.Observe(character.health.events.onDeath, Reset);
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, HandleSetupMatch);
        lifecycle.Observe(arena.events.onCharacterDestroyed, Forget);
        lifecycle.Observe(arena.events.onCharacterDeath, Forget);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, character.viewID);
        // A line of sight measured for the previous target says nothing about the new one, so it
        // is discarded. Setting the same target again discards it too.
        lifecycle.Observe(events.onCurrentTargetChanged, _ => ChangeLineOfSight(eLineOfSight.undetermind));
    }

    private void ChangeLineOfSight(eLineOfSight value)
    {
        if (value == lineOfSight)
            return;
        lineOfSight = value;
        events.onLineOfSightChanged.Invoke();
    }

    // A target is taken within the inner range and kept until it passes the outer one.
    private void ValidateCurrentTarget()
    {
        if (currentTarget is not { } target)
            return;
        // A forbidden target is dropped at once, while one that is merely too far goes through the
        // time limit below.
        var isAllowed = !character.targetingDisabled && !target.cannotBeTargeted;
        var reach = character.modifiedDefinition.targeting.maxOuterRange;
        if (isAllowed && Vector3.Distance(character.position, target.position) < reach)
            _lastTimeThatTargetWasWithinMaxRange = SyncedTime.time;
        else if (!isAllowed || _lastTimeThatTargetWasWithinMaxRange.DurationElapsed(TIME_TO_LOSE_INVALID_TARGET))
            SetTarget(null);
    }

    private void HandlePostModifyDefinition(CharacterDefinition definition)
    {
        if (arena.quitting)
            return;
        // The cached cone is built from the modified definition, so it must go when that
        // definition changes.
        InvalidateConeCache();
        definition.targeting.minOuterRange.Min(definition.visibility.range);
        definition.targeting.maxOuterRange.Min(definition.visibility.range);
    }

    private void HandleSetupMatch()
    {
        log.Medium($"Targeting.HandleSetupMatch: character: {character.displayName}");
        SetTarget(null);
    }

    private void Forget(Character gone)
    {
        // Only the owner clears the target, and the others learn of it by RPC. The entry in
        // recentTargets is removed on every peer.
        if (isLocal && gone == currentTarget)
            SetTarget(null);
        recentTargets.Remove(gone.viewID);
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        // The owner already holds these values, and a message from anyone but the owner must not
        // change them.
        if (isLocal || key is not (RPC_LAST_ATTACK_STRIKE or RPC_TARGET_CHANGED_KEY) || !arena.events.IsFromOwner(key))
            return;
        if (key == RPC_LAST_ATTACK_STRIKE)
        {
            // The message carries no time, so the strike is stamped with the synced time of its
            // arrival.
            timeSinceLastAttackStrike = SyncedTime.time;
            return;
        }

        var target = arena.characters.GetCharacter(reader.NextInt());
        log.Medium($"TargetingController {character}, RPCCurrentTargetChanged target: {target?.displayName ?? "NULL"}");
        SetTarget(target);
    }
}
