/*
 * Holds a character's hit points and decides when it dies or comes back. Requests wait in a queue
 * on the owner until ProcessHpChangeRequests folds them into one value at the next update. The
 * property's change event then leads to PerformDeath or PerformResurrection through
 * HandleHitpointsChanged. Who killed whom travels separately, in an RPC that the owner sends and
 * that ends in the arena's queue of autopsies.
 */
namespace Kestrune.Core.Model;

public sealed class HealthEvents : Events
{
    public Event onDeath = new("HealthEvents.onDeath");
    public Event onResurrect = new("HealthEvents.onResurrect");

    /// <summary>Carries the previous and the new hit points.</summary>
    public Event<float, float> onHitpointsChanged = new("HealthEvents.onHitpointsChanged");
}

/// <summary>
/// A character's hit points. Its owner folds a frame's requests into one new value, and every peer turns that value's
/// crossing of zero into death or resurrection.
/// </summary>
public sealed class Health : CharacterComponent
{
    private const string HITPOINTS_KEY = "HEALTH_SET_HP";
    private const string AUTOPSY_KEY = "RPCReportAutopsy";

    private readonly Queue<HitpointChangeRequest> hpRequests = [];
    private readonly Property<float> _hitPoints;

    public Health(Game inGame, Arena inArena, Character inCharacter) : base(inGame, inArena, inCharacter)
    {
        _hitPoints = new CharacterProperty<float>(
            this, HITPOINTS_KEY, NextValue.NextFloat, static (writer, value) => writer.WriteFloat(value),
            maxHitPoints, events.onHitpointsChanged);
        lifecycle.onObserve += HandleObserve;
        // Goes past the request queue, so this end sends no autopsy report.
        SelfDestruct.WhenLifetimeEnds(this, () => _hitPoints.Set(0));
    }

    public HealthEvents events { get; } = new();
    public float hitPoints => _hitPoints.value;
    public float maxHitPoints => character.deets.GetTotal(CharacterDeetType.MaxHealth);
    public bool isDead => hitPoints <= 0;
    public bool isAlive => hitPoints > 0;
    public bool isFullHp => hitPoints >= maxHitPoints;

    /// <summary>Only on the character's owner. It takes effect at the character's next update.</summary>
    /// <param name="canOverrideDeath">Whether it still counts after a fatal request of the same frame.</param>
    public void RequestHitpointChange(Character? attacker, float deltaHP, bool canOverrideDeath = false)
    {
        check(isLocal);
        // Healing the dead is refused here even with canOverrideDeath, which only matters once
        // requests are being folded. A negative change to a dead character is let in and skipped
        // later.
        if (deltaHP > 0 && isDead)
        {
            softWarning(
                "Health.RequestHitpointChange is attempting to grant hitpoints to a dead character: "
                + character.displayName);
            return;
        }

        hpRequests.Enqueue(new(deltaHP, attacker?.viewID ?? 0, canOverrideDeath));
    }

    private void HandleObserve()
    {
        lifecycle.Observe(events.onHitpointsChanged, HandleHitpointsChanged);
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, character.RestoreSyncableProperties);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, character.viewID);
        lifecycle.Observe(character.events.onReset, HandleReset);
        // The dead need this update too, or the reset that revives them would never be processed.
        lifecycle.Observe(character.events.onUpdateEvenWhenDead, ProcessHpChangeRequests);
    }

    // The one request that may raise the dead, so it goes round the validation.
    private void HandleReset()
    {
        // Adds the full maximum and leaves the rest to the clamp: at 40 of 100 the sum of 140
        // becomes 100, and from 0 it is 100 as well.
        if (isLocal)
            hpRequests.Enqueue(new(maxHitPoints, attackerViewId: 0, canOverrideDeath: true));
    }

    /// <summary>
    /// Applies the requests in order and sets the property once. With 30 points, -20 from 5, -15
    /// from 7 and +10 from 9 give 10, then 0 with 7 as the killer, and the last is skipped because
    /// the character is dead by then.
    /// </summary>
    private void ProcessHpChangeRequests()
    {
        var (start, value, changed) = (hitPoints, hitPoints, false);
        int? killerId = null;
        while (hpRequests.TryDequeue(out var request))
        {
            if (value <= 0 && !request.canOverrideDeath)
                continue;
            value = Scalar.Clamp(value + request.delta, 0, maxHitPoints);
            // The clamp returns exactly 0 at the lower end, so the comparison is reliable. The
            // first attacker to reach it keeps the kill.
            if (value == 0)
                killerId ??= request.attackerViewId;
            changed = true;
        }

        if (!changed)
            return;
        _hitPoints.Set(value);
        // Only a fall from above zero to zero over the whole batch is reported. A fatal request
        // followed by a reset goes from 10 by way of 0 to 100, and counts as no death.
        if (value > 0 || start <= 0)
            return;
        var id = character.viewID;
        var report = new AutopsyReportRpcArgs { characterId = id, killerId = killerId ?? id };
        arena.events.SendRPC(AUTOPSY_KEY, report, BinaryBufferUtils.WriteSerializable, networkId: id);
    }

    /// <summary>
    /// Looks at the crossing, not the value: 30 to 0 is a death, 0 to 100 a resurrection, and 30 to
    /// 10 neither.
    /// </summary>
    private void HandleHitpointsChanged(float previous, float current)
    {
        if (previous > 0 && current <= 0)
            PerformDeath();
        else if (previous == 0 && current > 0)
            PerformResurrection();
    }

    /// <summary>
    /// Handlers of onDeath run before the death component is enabled, so they still find the
    /// character without its restrictions.
    /// </summary>
    private void PerformDeath()
    {
        events.onDeath.Invoke();
        character.death.TryEnable();
        character.RefreshCharacterUI();
        character.syncableProperties.deathCount++;
        arena.events.CharacterDeath(character);
    }

    /// <summary>
    /// Here the order is reversed: the restrictions are lifted before the handlers of onResurrect
    /// run.
    /// </summary>
    private void PerformResurrection()
    {
        character.death.Disable();
        events.onResurrect.Invoke();
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        // Only the character's owner may report its death, as only the owner folds the requests
        // and knows the killer.
        if (key == AUTOPSY_KEY && arena.events.IsFromOwner(key))
            RPCReportAutopsy(reader.ReadSerializable<AutopsyReportRpcArgs>());
    }

    private void RPCReportAutopsy(AutopsyReportRpcArgs report)
    {
        // The id in the report is checked as well as the one the RPC was sent under, so a report
        // cannot be booked on the wrong character.
        if (report.characterId != character.viewID)
        {
            softWarning($"Dropped {AUTOPSY_KEY} for {character.viewID}: it names {report.characterId} as the dead.");
            return;
        }

        arena.EnqueueAutopsy(
            new AutopsyReport(character, arena.characters.GetCharacter(report.killerId), SyncedTime.time));
    }

    private readonly record struct HitpointChangeRequest(float delta, int attackerViewId, bool canOverrideDeath);
}
