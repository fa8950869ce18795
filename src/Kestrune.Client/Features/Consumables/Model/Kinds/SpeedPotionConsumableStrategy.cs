/*
 * Defines the speed potion and runs it as a timed effect. PickUp reads the definition and hands a
 * new SpeedPotionEffect to TimedConsumableEffect.Begin, and the effect adds its speed multiplier
 * when enabled and removes it when disabled.
 */
namespace Kestrune.FeatureConsumables.Model;

[ConsumableStaticData(typeof(SpeedPotionConsumableStrategy))]
public sealed class SpeedPotionConsumableDefinition : ConsumableDefinition
{
    /// <summary>The share of speed that is added: 0.3 is 30% faster.</summary>
    public float speedMultiplier;

    /// <summary>
    /// Seconds on the synced clock.
    /// </summary>
    public float duration;
}

/// <summary>Makes the character faster for a while, on every peer; a second potion starts the time anew.</summary>
public sealed class SpeedPotionConsumableStrategy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage) => true;

    public override bool PickUp(Consumable consumable, Character character)
    {
        var potion = Definition<SpeedPotionConsumableDefinition>(consumable.definitionId);
        // Begin is called with T as SpeedPotionEffect, so it ends a running speed effect first and
        // leaves other timed effects alone.
        TimedConsumableEffect.Begin(new SpeedPotionEffect(character, potion.speedMultiplier, potion.duration));
        return true;
    }
}

public sealed class SpeedPotionEffect : TimedConsumableEffect
{
    public SpeedPotionEffect(Character character, float speedMultiplier, float duration) : base(character, duration)
    {
        // The hash code is the key of the multiplier, so adding and removing must both use this
        // same effect's value.
        lifecycle.onEnable += () =>
            character.deets.AddMultiplier(
            CharacterDeetType.MovementSpeed, speedMultiplier, GetHashCode(), "HandleEnable");
        lifecycle.onDisable += () => character.deets.RemoveMultiplier(CharacterDeetType.MovementSpeed, GetHashCode());
    }
}
