namespace Kestrune.FeatureGoldMultiplier;

/// <summary>Multiplies the gold that a character earns, and insists on it when something else resets that.</summary>
public sealed class GoldMultiplierEffect : TimedConsumableEffect
{
    public GoldMultiplierEffect(Character character, float goldMultiplier, float duration) : base(character, duration)
    {
        var gold = character.gold;
        lifecycle.onInitialize += () => gold.SetMultiplier(goldMultiplier);
        lifecycle.onObserve += () => lifecycle.Observe(gold.onMultiplierChanged, multiplier =>
        {
            if (multiplier == 1 && goldMultiplier != 1)
                gold.SetMultiplier(goldMultiplier);
        });
        lifecycle.onDisable += () => gold.SetMultiplier(1);
    }
}
