/*
 * Slows a character by holding a movement speed multiplier on it from enabling to disabling, while
 * the base class times the effect.
 */
namespace Kestrune.FeatureStatusEffects.Model;

public sealed class SlowStatusEffect : StatusEffect<SlowStatusEffect>
{
    private readonly float _speedMultiplier;

    /// <param name="speedMultiplier">-0.3 for 30 % slower.</param>
    public SlowStatusEffect(
        Game game, Arena arena, Character? source, Character affected, float duration, float speedMultiplier)
        : base(game, arena, CharacterStatusFlags.Slow, source, affected, duration)
    {
        _speedMultiplier = speedMultiplier;
        lifecycle.onEnable += HandleEnable;
        // The key must equal the one given in HandleEnable, or the slowdown would outlast the
        // effect.
        lifecycle.onDisable += () => character.deets.RemoveMultiplier(CharacterDeetType.MovementSpeed, GetHashCode());
    }

    /// <summary>
    /// Runs in addition to the base's private HandleEnable, which subscribed first. The
    /// ignoreSpeedZones flag is read only at this moment.
    /// </summary>
    private void HandleEnable()
    {
        if (!character.modifiedDefinition.movement.ignoreSpeedZones)
            character.deets.AddMultiplier(CharacterDeetType.MovementSpeed, _speedMultiplier, GetHashCode());
    }
}
