/*
 * Keeps a character out of the fight for a while: invulnerable, concealed, and unable to attack or
 * cast. Enabling announces ghost mode, switches off the other abilities and applies the
 * concealment, and disabling reverses this. When the owner's copy is disabled, it tells the remote
 * copies by RPC to do the same. The local human player also sees a countdown, and a message when
 * only a nearby character delays the end.
 */
namespace Kestrune.AbilityGhost.Model;

public sealed class GhostEffect : ModifierEffect
{
    /// <summary>The copies' effect ids differ, so the usual call to end an effect reaches none of them.</summary>
    private const string DISABLE_KEY = "RPCGhostDisable";

    private readonly Concealment _concealment;
    /// <summary>
    /// Starts at the maximum so that the first second within the announced range counts as new.
    /// From then on it only falls, which keeps a second from being announced twice.
    /// </summary>
    private int _lastAnnouncedSecond = int.MaxValue;

    public GhostEffect(CastingInfo info) : base(info)
    {
        check(caster == character);
        _concealment = new Concealment(this);
        // Both must hold, so a ghost whose time is up remains one while another character stands
        // too near.
        EndOnlyWhen(new PredicateAll(IsEffectDurationExpired, IsBeyondMinimumDistanceToRespawn));
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HandleDisable;
    }

    /// <summary>
    /// Without the arena's restriction this is true at once, and nobody's distance is checked.
    /// </summary>
    public bool IsBeyondMinimumDistanceToRespawn() => !arena.definition.restrictNearEnemyRespawn
        || !HasOpponentInRange(attributes[AttributeName.distanceFromOtherCharacters]);

    protected override void HandleModifyDefinition(CharacterDefinition modified)
    {
        log.Medium($"[ABILITY][EFFECT] HandleModifyDefinition: {nameof(GhostEffect)}");
        modified.health.invulnerable.Set();
        modified.targeting.immune.Set();
        modified.targeting.disabled.Set();
        modified.attack.disabled.Set();
        modified.abilities.disabled.Set();
        modified.abilities.alwaysResistAbility.Set();
        modified.movement.ignoreSpeedZones.Set();
        modified.features.pickupConsumablesDisabled.Set();
        modified.features.unlockingDisabled.Set();
        modified.features.healthBarDisabled.Set();
    }

    // A team-mate counts too.
    private bool HasOpponentInRange(float range)
    {
        foreach (var other in arena.characters.allCharacters)
        {
            // Dead or invisible characters do not hold the ghost back. Squares are compared to
            // spare the root: at range 5, a distance of 4 gives 16 against 25.
            if (other != character && other is { enabled: true, isInvisible: false, health.isAlive: true }
                && Vector3.DistanceSquared(other.position, character.position) < range * range)
                return true;
        }

        return false;
    }

    private void HandleObserve()
    {
        // Has to come before the return below, because remote copies need this message to end.
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, character.viewID);
        if (!character.isLocalHumanPlayer)
            return;
        lifecycle.Observe(arena.events.onUpdate, AnnounceCountdown);
        lifecycle.ObserveTimer(arena.events.onTimer, ExplainDelay, repeatInterval: ONCE_PER_SECOND);
    }

    private void HandleEnable()
    {
        arena.events.SetGhostModeActivated(character, true);
        character.DeactivateAbilitiesExceptGhost();
        _concealment.ApplyOrRenewStatus();
    }

    private void HandleDisable()
    {
        arena.events.SetGhostModeActivated(character, false);
        _concealment.RemoveStatus();
        if (!character.enabled || arena.quitting)
            return;
        // Only the owner's copy sends, so a remote copy that is disabled by the message does not
        // send it again.
        if (isLocal)
            arena.events.SendRPC(DISABLE_KEY, networkId: character.viewID);
        character.ActivateAbilitiesExceptGhost();
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key == DISABLE_KEY && !isLocal && arena.events.IsFromOwner(key))
            Disable();
    }

    private void AnnounceCountdown()
    {
        var settings = game.staticData.ghostCountdownSettings;
        // Rounds up, so 2.3 seconds left are announced as 3, and nothing is announced once the
        // time is up.
        var second = (int)MathF.Ceiling(deactivateTime - SyncedTime.time);
        if (second <= 0 || second > settings.secondsToAnnounce || second >= _lastAnnouncedSecond)
            return;
        _lastAnnouncedSecond = second;
        arena.ShowHUDMessage(HUDMessageTypes.GhostCountdown, string.Format(settings.announcementText, second));
    }

    private void ExplainDelay()
    {
        if (IsEffectDurationExpired() && !IsBeyondMinimumDistanceToRespawn())
            game.ShowNeutralMessage("Cannot respawn. Too close to another character!");
    }
}
