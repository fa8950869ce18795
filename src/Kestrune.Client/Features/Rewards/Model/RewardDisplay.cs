namespace Kestrune.FeatureRewards.Model;

/// <summary>A reward as the player is told of it.</summary>
/// <param name="headlineFormat">Given the amount; an unlock has words in its place.</param>
public sealed record RewardDisplay(RewardArt art, string name, int amount, string headlineFormat)
{
    public string Headline(int shownAmount) => string.Format(headlineFormat, shownAmount);
}
