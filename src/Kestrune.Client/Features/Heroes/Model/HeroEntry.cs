namespace Kestrune.FeatureHeroes.Model;

/// <summary>A hero as the player has them.</summary>
public sealed record HeroEntry(CharacterDefinition definition, HeroSummary summary)
{
    public string codeName => definition.basic.codeName;
    public int missingTokens => Math.Max(summary.requiredHeroTokens - summary.currentHeroTokens, 0);

    /// <summary>Tokens while the hero is locked, and upgrade points from then on.</summary>
    public ProgressBar.Data progress => summary switch
    {
        { isLocked: true } => new(0, summary.currentHeroTokens, summary.requiredHeroTokens, isLocked: true),
        { isMaxedOut: true } => new(summary.characterLevelOneBased, 1, 1, isMaxLevel: true),
        _ => new(summary.characterLevelOneBased, summary.upgradePoints, summary.requiredUpgradePoints),
    };

    public static HeroEntry Of(CharacterDefinition hero, HeroSelection selection) =>
        new(hero, selection.GetHeroSummary(hero));
}
