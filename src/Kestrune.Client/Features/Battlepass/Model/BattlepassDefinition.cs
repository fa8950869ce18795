namespace Kestrune.FeatureBattlepass.Model;

/// <summary>One season of the battle pass.</summary>
public sealed class BattlepassDefinition : Definition
{
    public int gemPrice;
    public int skipTierGemPrice;
    public QVDateTime startDate = new();
    public QVDateTime endDate = new();
    public string bonusCodeName = "";
    public int pointsRequiredForBonus;
    public BattlepassTierDefinition[] tiers = [];

    public ExperienceDataBinder<BattlepassDefinitionExperienceProvider, BattlepassProgression> Bind(
        Func<BattlepassProgression> progression) => new(() => new(this), progression);

    /// <summary>Counted from 1, unlike a tier's index.</summary>
    public int LevelOf(BattlepassProgression progression) => Bind(() => progression).currentLevel;
}

/// <param name="pointsRequired">From the tier before, not in total.</param>
public record struct BattlepassTierDefinition(
    int pointsRequired,
    string freeRewardCodeName,
    int freeRewardAmount,
    string premiumRewardCodeName,
    int premiumRewardAmount);
