/*
 * Maps the theme's palette onto the named roles of a ColorTable and registers it with the content
 * library under the table's resource name. Register hands over the Table method, not a finished
 * table, and every call of that method builds a new one.
 */
namespace Kestrune.Content.Kit;

/// <summary>The theme's colours, in the roles under which the views ask for them.</summary>
internal static class SharedColors
{
    public static void Register(ContentLibrary library) => library.Add(ColorTable.RESOURCE_NAME, Table);

    private static ColorTable Table()
    {
        // These base colours serve as the highlights unchanged; the text colours are copies
        // lightened by 0.4, made with a with expression so that the highlights keep their own
        // shade.
        List<RewardColor> rewards =
        [
            new("currency_jewels", Theme.Violet),
            new("currency_gems", Theme.Confirm),
            new("currency_silver", Color.Hex(0xC9D6EA)),
        ];
        return new ColorTable
        {
            whiteText = Color.White,
            accentText = Theme.Primary,
            upgradeText = Theme.Confirm,
            tealText = Theme.Teal,
            progressionLevel_static = Theme.Muted,
            progressionLevel_claimed = Theme.Confirm,
            xp_static = Theme.Muted,
            xp_claimed = Theme.Teal,
            highlight_premiumBpRewardLocked = Theme.Primary.Darker(0.45f),
            highlight_premiumBpRewardUnlocked = Theme.Primary,
            rarityColors =
            {
                [HeroRarity.uncommon] = Theme.Confirm,
                [HeroRarity.rare] = Theme.Secondary,
                [HeroRarity.epic] = Theme.Violet,
                [HeroRarity.mythical] = Theme.Danger,
                [HeroRarity.legendary] = Theme.Primary,
            },
            rewardTextColours = rewards.ConvertAll(reward => reward with { color = reward.color.Lighter(0.4f) }),
            rewardHighlightColours = rewards,
        };
    }
}
