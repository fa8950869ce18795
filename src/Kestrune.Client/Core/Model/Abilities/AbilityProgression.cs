namespace Kestrune.Core.Model;

/// <summary>How the player comes by an ability, and whether they can pay for its next level.</summary>
public sealed class AbilityProgression : GameComponent
{
    private LocalPlayerData _localPlayerData = null!;

    public AbilityProgression(Game game) : base(game) =>
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);

    public bool CanAffordUpgrade(AbilityMetaData ability) =>
        CurrencyUtils.GetCurrencyAmount(_localPlayerData, CurrencyCodeName.Silver) >= ability.upgradeCost;

    /// <returns>The player level whose reward it is; none for one that only other rewards bring.</returns>
    public int? GetUnlockLevel(AbilityDefinition ability) =>
        _localPlayerData.featureLocking.GetLevelForProgressionReward(ability.basic.codeName) is > 0 and var level
            ? level
            : null;
}
