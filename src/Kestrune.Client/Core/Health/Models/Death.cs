namespace Kestrune.Core.Model;

/// <summary>Enabled from a character's death to its resurrection; meanwhile it can neither act nor be hurt.</summary>
public sealed class Death : CharacterComponent
{
    /// <summary>Seconds for which the dead keep their regular updates, to fall and come to rest.</summary>
    public const float UPDATE_TIME_AFTER_DEATH = 5;

    private float _stopUpdatesTime;

    public Death(Game inGame, Arena inArena, Character inCharacter) : base(inGame, inArena, inCharacter)
    {
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onModifyDefinition, HandleModifyDefinition);
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += () => VeskLocalCharacterInputController.ClearRequest(GetHashCode());
    }

    public bool ShouldNoLongerUpdate() => enabled && _stopUpdatesTime < SyncedTime.time;
    public bool IsRecentlyDead() => enabled && _stopUpdatesTime > SyncedTime.time;

    private static void HandleModifyDefinition(CharacterDefinition definition)
    {
        definition.health.invulnerable.Set();
        definition.targeting.immune.Set();
        definition.targeting.disabled.Set();
        definition.attack.disabled.Set();
        definition.abilities.disabled.Set();
        definition.movement.movementDisabled.Set();
        definition.movement.rotationDisabled.Set();
    }

    private void HandleEnable()
    {
        _stopUpdatesTime = SyncedTime.time + UPDATE_TIME_AFTER_DEATH;
        if (character.isLocalHumanPlayer)
            VeskLocalCharacterInputController.RequestArenaHudHideAll(GetHashCode());
    }
}
