/*
 * Holds the colours that menus look up, by hero rarity or by the name of a reward. `Instance` asks
 * the current world's library for the table at each access and keeps no copy, and both reward
 * lookups share one search over their own list.
 */
namespace Kestrune.Core.View;

public sealed record RewardColor(string name, Color color);

/// <summary>The colours that the menus share.</summary>
public sealed class ColorTable
{
    public const string RESOURCE_NAME = "ColorTable";

    public Dictionary<HeroRarity, Color> rarityColors = [];
    public List<RewardColor> rewardTextColours = [];
    public List<RewardColor> rewardHighlightColours = [];

    public static ColorTable Instance => World.Current.Library.Get<ColorTable>(RESOURCE_NAME);

    public Color whiteText { get; set; }
    public Color accentText { get; set; }
    public Color upgradeText { get; set; }
    public Color tealText { get; set; }
    public Color progressionLevel_static { get; set; }
    public Color progressionLevel_claimed { get; set; }
    public Color xp_claimed { get; set; }
    public Color xp_static { get; set; }
    public Color highlight_premiumBpRewardLocked { get; set; }
    public Color highlight_premiumBpRewardUnlocked { get; set; }

    public Color? GetColorForRewardText(string rewardKey) => Find(rewardTextColours, rewardKey);
    public Color? GetColorForRewardHighlight(string rewardKey) => Find(rewardHighlightColours, rewardKey);

    /// <summary>
    /// Compares names exactly, case included. The first of two entries with the same name wins, and
    /// no match gives null.
    /// </summary>
    private static Color? Find(List<RewardColor> colours, string rewardKey) =>
        colours.Find(entry => entry.name == rewardKey)?.color;
}
