/*
 * Decides on a timer whether the character may attack its current target, and keeps the reason
 * when it may not. HandlePollCanAttack refreshes visibility, then range, then the reason, and
 * raises events from the results. CanAttackQuery joins that polled answer with checks made at the
 * moment of the call. The attack and strike times kept here drive the cooldown and the reload
 * factor, and only the owner announces a strike to the other peers.
 */
namespace Kestrune.Core.Model;

// Whether an attack may start now, and if not, why.
public sealed partial class Targeting
{
    private bool _isWithinAttackRange;
    private bool _canAttack;
    private float _lastTimeTargetWasVisible;

    /// <summary>As of the last poll.</summary>
    public AttackInterruptionReasons AttackInterruptionReason { get; private set; }

    /// <summary>The synced time at which the last attack started; 0 when it never struck.</summary>
    public float timeSinceLastAttack { get; set; }

    /// <summary>The synced time of the last strike.</summary>
    public float timeSinceLastAttackStrike { get; private set; }

    private float attackPeriod => character.deets.GetTotal(CharacterDeetType.PrimaryAttackPeriod);

    /// <summary>
    /// The polled flag can be up to one polling interval old, so the cooldown, line of sight and
    /// presence of a target are read again here.
    /// </summary>
    public bool CanAttackQuery() =>
        _canAttack && IsAttackTimeReady() && lineOfSight == eLineOfSight.inSight && IsWithinAttackRange();

    /// <summary>
    /// The field holds a moment, not a duration: an attack begun at 10 with a period of 1.5 allows
    /// the next one only after 11.5.
    /// </summary>
    public bool IsAttackTimeReady() => timeSinceLastAttack + attackPeriod < SyncedTime.time;

    /// <summary>Of the current target, as of the last poll.</summary>
    public bool IsWithinAttackRange() => currentTarget is not null && _isWithinAttackRange;

    /// <summary>From 0, just after a strike, to 1 when the next is due.</summary>
    public float GetAttackReloadFactor(float periodOffset, float endAttackOffset, float strikeOffset)
    {
        var reloadTime = attackPeriod - periodOffset;
        // With a period of 2, a duration of 0.5, a strike at 10, a strike offset of 0.3 and the
        // other offsets 0, reloading starts at 10.2 and the factor is 0.5 at 11.2.
        var reloadStart = timeSinceLastAttackStrike + character.modifiedDefinition.attack.duration - strikeOffset;
        return reloadTime <= 0 ? 1 : Scalar.Clamp01((SyncedTime.time - endAttackOffset - reloadStart) / reloadTime);
    }

    private void HandlePollCanAttack()
    {
        var distSqr = PollTargetVisibility();
        // Runs after the visibility poll, which may drop the target, and before the reason is
        // sought, which reads the range flag.
        PollRange();
        AttackInterruptionReason = FindInterruptionReason(distSqr);
        if (_canAttack != (AttackInterruptionReason == AttackInterruptionReasons.None))
        {
            _canAttack = !_canAttack;
            events.onCanAttackChanged.Invoke();
        }

        events.onCanAttackPolled.Invoke();
    }

    private float PollTargetVisibility()
    {
        if (CanSeeForTargetingUnknownDistance(currentTarget, out var distSqr))
        {
            _lastTimeTargetWasVisible = SyncedTime.time;
            return distSqr;
        }

        if (currentTarget is not null && _lastTimeTargetWasVisible.DurationElapsed(TIME_TO_LOSE_INVALID_TARGET))
            SetTarget(null);
        return 0;
    }

    private void PollRange()
    {
        // This overload also stores CurrentTargetZone, so the zone is refreshed even when the flag
        // stays the same.
        if (IsWithinAttackRange(currentTarget) == _isWithinAttackRange)
            return;
        _isWithinAttackRange = !_isWithinAttackRange;
        events.onWithinAttackRangeChanged.Invoke();
    }

    private AttackInterruptionReasons FindInterruptionReason(float distSqr)
    {
        // The first match wins, so the order sets which reason is reported: a character that casts
        // while moving gets CastingAbility. The null check leads because the visibility test below
        // needs a target.
        if (currentTarget is null)
            return AttackInterruptionReasons.NoTarget;
        if (character.isAttackDisabled)
            return AttackInterruptionReasons.AttackDisabled;
        if (!arena.combat.eventProcessingEnabled)
            return AttackInterruptionReasons.CombatNotInitiated;
        if (character.IsCastingAnAbility)
            return AttackInterruptionReasons.CastingAbility;
        if (character.modifiedDefinition.movement.mustStopToAttack && character.input.hasMovement)
            return AttackInterruptionReasons.Moving;
        if (lineOfSight != eLineOfSight.inSight)
            return AttackInterruptionReasons.NoLineOfSight;
        if (!CanSeeForTargeting(currentTarget, distSqr))
            return AttackInterruptionReasons.CannotSeeTarget;
        return _isWithinAttackRange ? AttackInterruptionReasons.None : AttackInterruptionReasons.TargetOutOfRange;
    }

    private void HandleAttackStrikeRequested()
    {
        if (!ensure(isLocal))
            return;
        timeSinceLastAttackStrike = SyncedTime.time;
        arena.events.SendRPC(RPC_LAST_ATTACK_STRIKE, networkId: character.viewID);
    }

    // An attack that never struck does not hold the next one back.
    private void HandleAttackInterrupted(AttackInterruptionReasons reason)
    {
        character.fastData.SetFlag(CharacterFlags.Attacking, false);
        // A start at 12 after a last strike at 10 means that this attack never landed, so the
        // start is cleared. Had it struck at 12.4, the start would stay and the full period would
        // count.
        if (timeSinceLastAttack > timeSinceLastAttackStrike)
            timeSinceLastAttack = 0;
    }
}
