/*
 * Listens to the arena and the character, decides which moments concern this character, and sends
 * the matching effect lists to the arena through Play. Most handlers do so as the event arrives,
 * but combat results are queued and worked off in HandleUpdate. There a melee outcome plays for
 * the attacker and a damaging hit for the defender, and projectile hits may wait in a second
 * queue. The effect tables are filled in the other part of the class.
 */
namespace Kestrune.FeatureVisualEffects.Model;

// Turns what happens to the character into requests on the arena.
public sealed partial class CharacterVFX
{
    /// <summary>A projectile's result is known before the projectile arrives.</summary>
    private const float ProjectileHitDelay = 0.5f;

    /// <summary>
    /// Tested with a bitwise and against zero, so any one of these flags is enough to count as a
    /// miss.
    /// </summary>
    private const CombatFlags AnyMiss = CombatFlags.MissByLeft | CombatFlags.MissByRight
        | CombatFlags.MissByLaunchableState | CombatFlags.MissByTargetLost;

    /// <summary>
    /// Indexed by comboTier, so this and the two tables below each need three entries in the same
    /// order of tiers.
    /// </summary>
    private static readonly VFXCharacterEvent[] StartTiers =
    [
        VFXCharacterEvent.PrimaryProjectileStart, VFXCharacterEvent.PrimaryProjectileStartCombo2,
        VFXCharacterEvent.PrimaryProjectileStartCombo3,
    ];

    private static readonly VFXCharacterEvent[] HitTiers =
    [
        VFXCharacterEvent.PrimaryProjectileHit, VFXCharacterEvent.PrimaryProjectileHitCombo2,
        VFXCharacterEvent.PrimaryProjectileHitCombo3,
    ];

    private static readonly VFXCharacterEvent[] MissTiers =
    [
        VFXCharacterEvent.PrimaryProjectileMiss, VFXCharacterEvent.PrimaryProjectileMissCombo2,
        VFXCharacterEvent.PrimaryProjectileMissCombo3,
    ];

    private readonly Queue<Combat.EventInfo> _combatEvents = [];
    /// <summary>
    /// Each entry gets the same delay, so the queue stays in order of time and HandleUpdate need
    /// only look at its front.
    /// </summary>
    private readonly Queue<(Combat.EventInfo Hit, float Time)> _delayedHits = [];

    /// <summary>
    /// Without a combo component the tier is 0. Higher levels are capped, so level 5 gives 2, the
    /// last index of the tier tables.
    /// </summary>
    private int comboTier =>
        character.components.GetOptional<AutoRangedComboAttackStateMachine>() is { } combo
            ? Math.Min((int)combo.comboLevel, 2)
            : 0;

    /// <summary>
    /// The first flag that matches wins, so a hit flagged both HighGroundDamage and CriticalZone
    /// plays the high ground effect.
    /// </summary>
    private static VFXCharacterEvent EventForHit(CombatFlags flags) =>
        flags.HasFlag(CombatFlags.CircleOfDeath) ? VFXCharacterEvent.ReceiveCircleOfDeathHit
        : flags.HasFlag(CombatFlags.HighGroundDamage) ? VFXCharacterEvent.ReceiveHighGroundHit
        : flags.HasFlag(CombatFlags.CriticalZone) ? VFXCharacterEvent.ReceiveCriticalHit
        : VFXCharacterEvent.ReceiveNormalHit;

    private void HandleObserve()
    {
        var events = arena.events;
        lifecycle.Observe(character.events.onEnterPrimaryAttackStage, HandleAttackStage);
        lifecycle.Observe(
            character.events.onAnimationEvent, name => Play(_onCustomAnimation.GetValueOrDefault(name), character));
        lifecycle.Observe(events.onProjectileCreated, (ref info) => HandleProjectile(info, StartTiers));
        lifecycle.Observe(events.onProjectileHit, (ref info) => HandleProjectile(info, HitTiers));
        lifecycle.Observe(events.onProjectileMiss, (ref info) => HandleProjectile(info, MissTiers));
        lifecycle.Observe(events.onStatusApplied, (by, to, status) => HandleStatus(_onStatusApplied, by, to, status));
        lifecycle.Observe(events.onStatusRemoved, (by, to, status) => HandleStatus(_onStatusRemoved, by, to, status));
        lifecycle.Observe(events.onUpdate, HandleUpdate);
        lifecycle.Observe(events.onPostReportAutopsy, HandleAutopsy);
        lifecycle.ObserveNetwork(events.onReceiveRPC, HandleReceiveRPC, character.viewID);
        lifecycle.Observe(arena.combat.events.onAttackResult, _combatEvents.Enqueue);
    }

    private void HandleAttackStage(PrimaryAttackStage stage)
    {
        if (stage == PrimaryAttackStage.Warmup
            && character.targeting.AttackInterruptionReason == AttackInterruptionReasons.None)
        {
            Play(this[VFXCharacterEvent.AttackStart], character);
        }
    }

    private void HandleProjectile(in ProjectileInfo info, VFXCharacterEvent[] tiers)
    {
        // The tier is read as each event arrives and is not remembered from the launch.
        if (info.isPrimaryAttack && character.IsSameAs(info.caster))
            Play(this[tiers[comboTier]], character, info.target, info.projectileObject);
    }

    private void HandleStatus(
        Dictionary<CharacterStatusFlags, VFXInfo[]> table, Character? applier, Character affected,
        CharacterStatusFlags status)
    {
        // Only the affected character's component responds, so that one status does not play once
        // for each character. The applier may be null.
        if (character.IsSameAs(affected))
            Play(table.GetValueOrDefault(status), applier, affected);
    }

    private void HandleUpdate()
    {
        while (_combatEvents.TryDequeue(out var result))
        {
            // Projectile outcomes are left to HandleProjectile, which would otherwise play
            // alongside this. The test below is separate, not an else, so a character that damages
            // itself gets both effects.
            if (result.attackerID == character.viewID && !result.isProjectile)
                HandleMeleeOutcome(result);

            if (result.defenderID == character.viewID && result.damageInflicted > 0)
                HandleBeingHit(result);
        }

        // A projectile hit dequeued at time 10 is due at 10.5 and plays in the first update at or
        // after that. The loop lets several due hits play in one update.
        while (_delayedHits.TryPeek(out var delayed) && delayed.Time <= SyncedTime.time)
            PlayBeingHit(_delayedHits.Dequeue().Hit);
    }

    private void HandleMeleeOutcome(in Combat.EventInfo result)
    {
        // Damage outranks the miss flags. A blow with neither damage nor a miss flag plays
        // nothing.
        if (result.damageInflicted > 0)
            Play(this[VFXCharacterEvent.MeleeAttackHit], character, Find(result.defenderID));
        else if ((result.flags & AnyMiss) != 0)
            Play(this[VFXCharacterEvent.MeleeAttackMiss], character, Find(result.defenderID));
    }

    private void HandleBeingHit(in Combat.EventInfo hit)
    {
        if (hit.isProjectile && !hit.flags.HasFlag(CombatFlags.SkipProjectileHitDelay))
            _delayedHits.Enqueue((hit, SyncedTime.time + ProjectileHitDelay));
        else
            PlayBeingHit(hit);
    }

    /// <summary>
    /// The roles are swapped compared with the melee outcome: the attacker is the caster, null if
    /// it cannot be found, and the effect attaches to this character.
    /// </summary>
    private void PlayBeingHit(in Combat.EventInfo hit) =>
        Play(this[EventForHit(hit.flags)], Find(hit.attackerID), character);

    private void HandleAutopsy(AutopsyReport report)
    {
        if (character.IsSameAs(report.character))
            Play(this[VFXCharacterEvent.OnDeath], character, character);
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        // Casts run on the peer that simulates the character.
        if (key is not (AbilityCastingState.CASTING_STARTED or AbilityCastingState.CASTING_ENDED)
            || !arena.events.IsFromOwner(key))
            return;

        // The check above lets only two keys through, so the else branch is the end of a cast.
        if (key == AbilityCastingState.CASTING_STARTED)
        {
            Play(this[VFXCharacterEvent.GenericCastStart], character);
        }
        else
        {
            character.RefreshVisibilityItems();
            Play(this[VFXCharacterEvent.GenericCastEnd], character);
        }
    }

    private Character? Find(int viewID) =>
        arena.characters.TryGet(viewID, out var found, optional: true) ? found : null;

    /// <summary>
    /// The position sent is this character's own, even when the effect is to attach to another,
    /// such as the target of a melee hit.
    /// </summary>
    private void Play(VFXInfo[]? infos, Character? caster, Character? attached = null, object? attachedObject = null) =>
        arena.InvokeVFXEvent(character.position, caster, attached, attachedObject, infos);
}
