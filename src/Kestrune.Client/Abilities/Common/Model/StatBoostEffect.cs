namespace Kestrune.AbilityCommon.Model;

/// <summary>An effect that puts attributes on its character's stats as multipliers.</summary>
public abstract class StatBoostEffect : AbilityEffect
{
    private readonly (CharacterDeetType Stat, AttributeName Attribute)[] _boosts;

    /// <summary>What the stat table shows as the multipliers' origin.</summary>
    private readonly string _label;

    protected StatBoostEffect(CastingInfo info, string label, params (CharacterDeetType, AttributeName)[] boosts)
        : base(info)
    {
        (_label, _boosts) = (label, boosts);
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HandleDisable;
    }

    /// <summary>Whether a token collected meanwhile brings the new level's numbers at once.</summary>
    protected bool followsLevel { get; init; } = true;

    private void HandleEnable()
    {
        if (followsLevel)
            abilityLevel.onTokensCollectedChanged += HandleTokenCollectedChanged;
        ApplyBuffs();
    }

    private void HandleDisable()
    {
        if (followsLevel)
            abilityLevel.onTokensCollectedChanged -= HandleTokenCollectedChanged;
        foreach (var (stat, _) in _boosts)
            character.deets.RemoveMultiplier(stat, GetHashCode());
    }

    // A source has one multiplier on a stat, so these replace the old ones.
    private void HandleTokenCollectedChanged(int tokens) => ApplyBuffs();

    private void ApplyBuffs()
    {
        foreach (var (stat, attribute) in _boosts)
            character.deets.AddMultiplier(stat, attributes[attribute], GetHashCode(), _label);
    }
}
