/*
 * Judges whether the current target can be attacked, builds the attacks that carry this ability's
 * id, and reacts when their results arrive through the arena's onAttackResult event.
 * GetLaunchableState feeds the miss flag of CreateCombatEventInfoUsingLineOfSight, and the
 * projectile variant builds on that. Results reach one handler for cast cancelling and hit or miss
 * events, and a second one for primary hits once ObservePrimaryAttacks has run.
 */
namespace Kestrune.Core.Model;

// Targets, the attacks that carry the ability's id, and the hits that break its cast.
public abstract partial class Ability
{
    public enum LaunchableState
    {
        NoTarget,
        InvalidTarget,
        NotInLineOfSight,
        OutOfRange,
        ReadyToLaunch,
    }

    /// <summary>Seconds that the projectile last prepared needs to arrive.</summary>
    public float flyTime { get; private set; }

    protected Character? target => character.targeting.currentTarget;

    /// <summary>
    /// The arms are tried in order. An ability that needs no target is ready even without one, and
    /// a target that is both too far and hidden reports OutOfRange. A distance equal to attackRange
    /// still counts as in range.
    /// </summary>
    public LaunchableState GetLaunchableState() => target switch
    {
        _ when !definition.needsTarget => LaunchableState.ReadyToLaunch,
        null => LaunchableState.NoTarget,
        { } other when definition.isStatusEffect && other.modifiedDefinition.abilities.immuneToStatusEffect =>
            LaunchableState.InvalidTarget,
        { } other when DistanceTo(other) > definition.attackRange => LaunchableState.OutOfRange,
        _ when definition.needsLineOfSight && character.targeting.lineOfSight != Targeting.eLineOfSight.inSight =>
            LaunchableState.NotInLineOfSight,
        _ => LaunchableState.ReadyToLaunch,
    };

    /// <summary>
    /// An attack that cannot be launched is still created, but flagged as a miss. Without a target
    /// the defender is 0.
    /// </summary>
    public Combat.EventInfo CreateCombatEventInfoUsingLineOfSight() => new()
    {
        attackerID = character.viewID,
        defenderID = target?.viewID ?? 0,
        abilityId = id,
        flags = GetLaunchableState() == LaunchableState.ReadyToLaunch
            ? CombatFlags.None
            : CombatFlags.MissByLaunchableState,
    };

    public virtual Combat.EventInfo GetCombatEventInfoForProjectiles()
    {
        // Without a target the flight is reckoned over maxRange. A distance of 20 at speed 10
        // gives a flyTime of 2 seconds, so read flyTime only after this call.
        var distance = target is { } other ? DistanceTo(other) : definition.maxRange;
        flyTime = MathUtils.SafeDivide(distance, definition.projectileSpeed);

        var info = CreateCombatEventInfoUsingLineOfSight();
        info.projectileName = definition.projectileName;
        info.projectileSpeed = definition.projectileSpeed.ToByte();
        info.SetFlag(CombatFlags.Projectile);
        return info;
    }

    public void HitTarget(Character other) => events.onHitTarget.Invoke(other);
    public void InformMissTarget(Character? other) => events.onMissTarget.Invoke(other);

    /// <summary>
    /// Runs for each primary hit, on every peer, once <see cref="ObservePrimaryAttacks"/> was called.
    /// </summary>
    protected virtual void ExecuteCasterPrimaryAttack(Character affected)
    {
    }

    protected void ObservePrimaryAttacks() =>
        lifecycle.Observe(arena.combat.events.onAttackResult, HandleAttackResultAsCasterPrimaryAttack);

    private void HandleAttackResultAsCasterPrimaryAttack(Combat.EventInfo result)
    {
        // Matches the attacker and the primary attack flag, not the ability's id, so a primary hit
        // that carries another ability's id counts too.
        if (result is { fromPrimaryAttack: true, isHit: true } && DefenderOfOwn(result) is { } defender)
            ExecuteCasterPrimaryAttack(defender);
    }

    private float DistanceTo(Character other) => Vector3.Distance(character.position, other.position);

    /// <summary>
    /// Null when this ability is locked, when someone else attacked, or when the defender is not
    /// found; both callers then ignore the result.
    /// </summary>
    private Character? DefenderOfOwn(in Combat.EventInfo result) =>
        unlocked && result.attackerID == character.viewID ? arena.characters.GetCharacter(result.defenderID) : null;

    private void HandleAttackResultForCancelCasting(Combat.EventInfo result)
    {
        // Drawn on every peer and for every result, so that the stream stays in step.
        var draw = QVRandom.NextFloat();
        // The setting is compared with the draw as it stands: 0.25 cancels the cast on a draw of
        // 0.1 but not on 0.4.
        if (isLocal && stateQuery.IsCasting() && result.defenderID == character.viewID && result.isHit
            && character.modifiedDefinition.abilities.interruptCastingWhenHitPercent >= draw)
            CancelCasting();
        TryInvokeAbilityOnHitTarget(result);
    }

    private void TryInvokeAbilityOnHitTarget(in Combat.EventInfo result)
    {
        // A projectile that lands after the ability was locked raises neither event, because
        // DefenderOfOwn then gives null.
        if (result.isHealing || result.abilityId != id || DefenderOfOwn(result) is not { } defender)
            return;
        if (result.isMiss)
            InformMissTarget(defender);
        else
            HitTarget(defender);
    }
}
