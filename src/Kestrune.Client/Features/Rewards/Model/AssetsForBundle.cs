namespace Kestrune.FeatureRewards.Model;

/// <summary>The name and picture of one kind of reward.</summary>
/// <param name="key">A bundle's display assets, or the name of a currency, a reward type or a feature.</param>
/// <param name="artPath">Names a <see cref="RewardArt"/>.</param>
public record struct AssetsForBundle(string key, string displayName, string artPath);

/// <param name="opened">Only for what has to be opened, such as a chest.</param>
public sealed record RewardArt(Sprite icon, Color color, Sprite? opened = null);
