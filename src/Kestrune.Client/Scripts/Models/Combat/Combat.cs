/*
 * Leads a hit or heal through its stages, with events between them. RequestAttack raises a
 * request, ProcessAttack works out the damage, and OnAttackSendResult stamps the result and offers
 * it for broadcast. ProcessAttackResult takes a result in, checks it, and changes health and armor
 * if the defender is local. Sending and applying both depend on eventProcessingEnabled, which a
 * timer turns on shortly after the match starts and the end of gameplay turns off.
 */
namespace Kestrune.Core.Model;

public sealed class CombatEvents : Events
{
    public Event<Combat.EventInfo> onLaunchProjectile = new("CombatEvents.onLaunchProjectile");

    /// <summary>A local attack waits to be worked out.</summary>
    public Event<Combat.EventInfo> onAttackRequest = new("CombatEvents.onAttackRequest");

    /// <summary>A result is ready to be broadcast.</summary>
    public Event<Combat.EventInfo> onAttackSendResult = new("CombatEvents.onAttackSendResult");

    /// <summary>On every peer: a broadcast result was found valid.</summary>
    public Event<Combat.EventInfo> onAttackResult = new("CombatEvents.onAttackResult");
}

/// <summary>
/// The way of every hit and heal. The attacker's peer works out the result, every peer hears of it, and the defender's
/// peer applies it.
/// </summary>
public sealed partial class Combat : ArenaComponent
{
    /// <summary>
    /// In seconds. A peer that is 2 seconds late waits 1 more second, and one that is 5 late does
    /// not wait at all.
    /// </summary>
    public const float ENABLE_COMBAT_AFTER_START_DELAY = 3;

    /// <summary>
    /// A strength of 2 pushes with an impulse of 120.
    /// </summary>
    private const float PushBackImpulsePerStrength = 60;

    public Combat(Game inGame, Arena inArena) : base(inGame, inArena) => lifecycle.onObserve += HandleObserve;

    public CombatEvents events { get; } = new();

    /// <summary>While it is off nobody takes a target, and no result is sent or applied.</summary>
    public bool eventProcessingEnabled { get; set; }

    public static void TryExecutePushBack(EventInfo info, Character defender, Character attacker)
    {
        if (info.pushBackStrength <= 0)
            return;
        var push = CalculatePushDirection(defender, attacker) * (info.pushBackStrength * PushBackImpulsePerStrength);
        // Comes before the impulse, since clearing afterwards could wipe out the push.
        defender.ClearPhysics();
        // The upward part is added after scaling, so it stays the same for every strength.
        defender.AddImpulse(Vector3.Up + push);
    }

    /// <summary>Away from the attacker, but never into the ground.</summary>
    public static Vector3 CalculatePushDirection(Character defender, Character attacker)
    {
        var away = defender.position - attacker.position;
        // An offset of (3, 4, 0) becomes (0.6, 0.8, 0). With Y at zero or below, only the flat
        // part gives the direction.
        return (away.Y > 0 ? away : away.Flat).Normalized;
    }

    public void StopEventProcessing() => eventProcessingEnabled = false;

    public void LaunchProjectile(EventInfo info) => events.onLaunchProjectile.Invoke(info);

    /// <summary>
    /// An authority not named here gives false, and then OnAttackSendResult sends nothing for the
    /// character.
    /// </summary>
    public bool DoesCharacterHaveNetworkAuthority(Character character) => game.networkAuthority switch
    {
        NetworkAuthority.MasterClient => game.isMasterClient,
        NetworkAuthority.LocalClient => character.isLocal,
        _ => false,
    };

    /// <summary>For a hit given by its base damage. Only the attacker's peer acts on it.</summary>
    public void RequestAttack(EventInfo info)
    {
        if (arena.characters.GetCharacter(info.attackerID) is not { isLocal: true } attacker)
            return;
        // Holds back primary attacks only. Abilities pass, and so does a primary attack flagged as
        // allowed while disabled.
        if (info.fromPrimaryAttack && !info.canAttackWhileDisabled && attacker.isAttackDisabled)
        {
            log.Medium("[COMBAT] Cannot launch attack, attackEnabled is false ( paralyzed, etc.)");
            return;
        }

        attacker.AttackStrikeRequested();
        events.onAttackRequest.Invoke(info);
    }

    /// <summary>
    /// The result is sent from the finally block, so it goes out even when the calculation returns
    /// false or throws; damageInflicted then keeps the value it came with. CalculateDamage takes
    /// the info by ref so that the high ground flag travels with the result.
    /// </summary>
    public void ProcessAttack(EventInfo info)
    {
        try
        {
            if (CalculateDamage(ref info, out var damage))
                info.damageInflicted = damage.ToShort();
        }
        finally
        {
            log.Medium($"[COMBAT] damage inflicted after processing: {info.damageInflicted}");
            OnAttackSendResult(info);
        }
    }

    /// <summary>For harm that nobody deals, such as a fall's or the ground's. A negative amount heals.</summary>
    public void SendSelfInflicted(Character character, float damage, CombatFlags flags = CombatFlags.None) =>
        OnAttackSendResult(new EventInfo
        {
            attackerID = character.viewID,
            defenderID = character.viewID,
            damageInflicted = damage.ToShort(),
            flags = flags,
        });

    /// <summary>Also the way in for heals and other amounts that need no working out.</summary>
    public void OnAttackSendResult(EventInfo info)
    {
        if (ensure(arena.characters.GetCharacter(info.attackerID)) is not { } attacker
            || ensure(arena.characters.GetCharacter(info.defenderID)) is not { } defender)
            return;
        // These cases drop the result without a message. The authority check also means that a
        // call made on several peers sends one result, from the peer in charge of the attacker.
        if (!eventProcessingEnabled
            || !CanStrike(attacker, info)
            || !DoesCharacterHaveNetworkAuthority(attacker)
            || defender.health.isDead)
            return;

        // With 80 of 100 hit points, a hit of 30 gives 50, and a heal of 40 gives 100 instead of
        // 120.
        info.defenderHitpoints =
            Scalar.Clamp(defender.health.hitPoints - info.damageInflicted, 0, defender.health.maxHitPoints).ToShort();
        // IsEventValid compares these counts on arrival, so they must be taken before the event is
        // raised.
        info.attackerDeathCount = attacker.syncableProperties.deathCount.ToShort();
        info.defenderDeathCount = defender.syncableProperties.deathCount.ToShort();
        events.onAttackSendResult.Invoke(info);
    }

    /// <summary>
    /// Asked on arrival, since either side may have died after the result was sent. A missing
    /// attacker gives null, which equals no death count, so the result fails. Heals get past the
    /// invulnerability test because isHit needs a positive amount.
    /// </summary>
    public bool IsEventValid(EventInfo info) =>
        eventProcessingEnabled
        && arena.characters.GetCharacter(info.attackerID)?.syncableProperties.deathCount == info.attackerDeathCount
        && arena.characters.GetCharacter(info.defenderID) is { } defender
        && defender.syncableProperties.deathCount == info.defenderDeathCount
        && !(info.isHit && defender.invunerable)
        && !(info.boonCauserId is { Length: > 0 } boonId && defender.IsImmuneTo(boonId));

    public void ProcessAttackResult(EventInfo info)
    {
        if (!IsEventValid(info))
            return;
        // IsEventValid has just found both characters, which is why the null checks can be left
        // out. Keep that call first.
        var attacker = arena.characters.GetCharacter(info.attackerID)!;
        var defender = arena.characters.GetCharacter(info.defenderID)!;
        SetFinalResultsForCombatEvent(info, attacker, defender);
        // Shown when this peer's own player is on either side of the hit.
        if (info.specialMessage != LocalizedTextId.blank
            && (attacker.isLocalHumanPlayer || defender.isLocalHumanPlayer))
            game.ShowNegativeMessage(game.localization.GetString(info.specialMessage));
        events.onAttackResult.Invoke(info);
    }

    /// <summary>
    /// The info must already carry its flags, because they decide whether a dead attacker's hit
    /// still counts.
    /// </summary>
    private static bool CanStrike(Character attacker, in EventInfo info) =>
        attacker.health.isAlive || info.attackerCanBeDead || info.canAttackWhileDisabled;

    private void SetFinalResultsForCombatEvent(in EventInfo info, Character attacker, Character defender)
    {
        if (game.networkAuthority == NetworkAuthority.MasterClient)
        {
            error("Master client authority for combat is not currently supported.\n"
                + "HOWEVER, we may go back to this when using a headless server, so reimplement then");
        }

        // Every peer gets here with a valid result, but the pools change only where the defender
        // is local. Death is checked again because an earlier result may have killed the defender
        // since this one was sent.
        if (defender.health.isDead || !defender.isLocal)
            return;
        CalculateDamageDeltas(defender, info.damageInflicted, out var hitPointsDt, out var armorPointsDt);
        // The deltas are positive for a loss and the requests take a change, hence the minus. A
        // heal with a delta of -20 asks for +20.
        defender.health.RequestHitpointChange(attacker, -hitPointsDt);
        defender.armor.RequestArmorChange(-armorPointsDt);
        TryExecutePushBack(info, defender, attacker);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onStartMatch, HandleStartMatch);
        lifecycle.Observe(arena.events.onGameplayFinished, HandleGameplayFinished);
        // A heal whose result was lost never comes back to be counted off, so without this
        // HealsOnTheWay would stay too high.
        lifecycle.Observe(arena.events.onOwnCallsLost, _healsOnTheWay.Clear);
    }

    // Counted from the master's start, also on a peer that joined the match late.
    private void HandleStartMatch() => lifecycle.ObserveTimer(
        arena.events.onTimer, HandleEnableCombat,
        SyncedTime.time + Math.Max(0, ENABLE_COMBAT_AFTER_START_DELAY - arena.match.lateStartSeconds), repeatCount: 1);

    private void HandleEnableCombat() => eventProcessingEnabled = true;

    private void HandleGameplayFinished(ArenaQuitReason reason)
    {
        // The match can end before the start delay has run out. A timer left subscribed would then
        // turn combat on again after the end.
        arena.events.onTimer.Unsubscribe(HandleEnableCombat);
        StopEventProcessing();
    }
}
