/*
 * Builds, once per run, the tables of currency and chest icons, progress bar parts and tooltip
 * texts, with sprites and most colours taken from Theme. Each table is a single static instance,
 * so a change made to one through its property shows for everything that reads it. Icon is a
 * shortcut into the Icons table.
 */
using static Kestrune.UI.ToolTipController;

namespace Kestrune.Content.Kit;

/// <summary>The sprites, colours and explanations that many screens share.</summary>
public static class SharedAssets
{
    /// <summary>
    /// Must stay above Icons: static initializers run in the order they are written, and Icons
    /// reads this colour while it is being built.
    /// </summary>
    private static readonly Color Silver = Color.Hex(0x9FB0CC);

    /// <summary>
    /// The four chests share one emblem and differ only in the colour of the disc, so that colour
    /// alone tells their sizes apart.
    /// </summary>
    public static GeneralUIIconAssets Icons { get; } = new()
    {
        collection = new()
        {
            [GeneralUIIconType.gems] = Theme.Badge(MaterialIconKind.DiamondStone, Theme.Teal),
            [GeneralUIIconType.jewels] = Theme.Badge(MaterialIconKind.StarFourPoints, Theme.Violet),
            [GeneralUIIconType.silver] = Theme.Badge(MaterialIconKind.CircleMultiple, Silver),
            [GeneralUIIconType.ability_points] = Theme.Badge(MaterialIconKind.LightningBolt, Theme.Secondary),
            [GeneralUIIconType.hero_points] = Theme.Badge(MaterialIconKind.ShieldStar, Theme.Orange),
            [GeneralUIIconType.hero_tokens] = Theme.Badge(MaterialIconKind.ShieldCrown, Theme.Danger),
            [GeneralUIIconType.vesk_chest] = Theme.Badge(MaterialIconKind.TreasureChest, Theme.Primary),
            [GeneralUIIconType.small_chest] = Theme.Badge(MaterialIconKind.TreasureChest, Theme.Confirm),
            [GeneralUIIconType.medium_chest] = Theme.Badge(MaterialIconKind.TreasureChest, Theme.Secondary),
            [GeneralUIIconType.large_chest] = Theme.Badge(MaterialIconKind.TreasureChest, Theme.Violet),
        },
    };

    /// <summary>
    /// What can be upgraded is marked by one colour, Theme.Confirm, across its badge, bar and
    /// arrow; change the three together. The lime bar uses that colour too.
    /// </summary>
    public static ProgressionBarAssets Bars { get; } = new()
    {
        limeBar = Theme.BarFill(Theme.Confirm),
        tealBar = Theme.BarFill(Theme.Teal),
        blueBar = Theme.BarFill(Theme.Secondary),
        redBar = Theme.BarFill(Theme.Danger),
        levelingBadge = Theme.Disc(Theme.Secondary),
        upgradableBadge = Theme.Disc(Theme.Confirm),
        lockedBadge = Theme.Badge(MaterialIconKind.Lock, Theme.Disabled),
        progressingBarColor = Color.Hex(0x8FE3FF),
        upgradableBarColor = Theme.Confirm,
        maxLevelIcon = Theme.Icon(MaterialIconKind.Crown, Theme.Primary),
        upgradableIcon = Theme.Icon(MaterialIconKind.ArrowUpBold, Theme.Confirm),
    };

    /// <summary>
    /// The entry for the Gold type is titled Silver: the type is the key and the title is only
    /// wording, so look entries up by type.
    /// </summary>
    public static ToolTipTextList ToolTips { get; } = new()
    {
        _toolTips =
        [
            new(ToolTipType.Gold, "Silver", "The everyday coin, found in rewards and spent on upgrades."),
            new(ToolTipType.Jewels, "Jewels", "Prized stones, found in rewards."),
            new(ToolTipType.Gems, "Gems", "The rarest currency, found in the best rewards."),
        ],
    };

    public static UpgradableStatTooltipList StatToolTips { get; } = new()
    {
        _tooltips =
        [
            new(HeroUpgradableStat.health, "How much damage the hero can take before falling."),
            new(HeroUpgradableStat.damage, "How hard each attack hits."),
            new(HeroUpgradableStat.range, "How far the hero's attacks reach."),
            new(HeroUpgradableStat.attackRate, "How quickly one attack follows another."),
            new(HeroUpgradableStat.accuracy, "How true the hero's attacks fly."),
        ],
    };

    /// <summary>
    /// There is no fallback here: a type needs an entry in Icons before it is asked for.
    /// </summary>
    public static Sprite Icon(GeneralUIIconType type) => Icons.collection[type];
}
