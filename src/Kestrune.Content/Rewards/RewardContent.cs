/*
 * Registers the reward pictures and the builders of the reward screens with the content library.
 * Register adds each entry of Art under an address starting with "Rewards/", then ties view types
 * to the methods that build them, spread over the popup, calendar, trophy road, battle pass and
 * missions classes. A picture pairs a sprite with a color, and containers such as chests also
 * carry an opened sprite.
 */
using Kestrune.FeatureBattlepass.View;
using Kestrune.FeatureDailyRewards.View;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;
using Kestrune.FeatureTrophyRoad.View;

namespace Kestrune.Content.Rewards;

/// <summary>The pictures of rewards, and the screens on which they are claimed.</summary>
internal static class RewardContent
{
    public static void Register(ContentLibrary library)
    {
        // Art runs once here, and each lambda returns the instance already made, so repeated
        // requests for an address share one RewardArt.
        foreach (var (name, art) in Art())
            library.Add($"Rewards/{name}", () => art);

        library.AddView<RewardNotifierView>(RewardPopup.Build);
        library.AddView<XpGainNotificationView>(RewardPopup.Experience);
        library.AddView<DailyRewardCalendarView>(DailyRewardScreen.Build);
        library.AddView<TrophyRoadView>(TrophyRoadScreen.Build);
        library.AddView<BattlepassView>(BattlepassScreen.Frame);
        library.AddView<BattlepassRewardsView>(BattlepassScreen.Rewards);
        library.AddView<BattlepassMissionsView>(MissionsScreen.Build);
        library.AddView<BattlepassPurchasePopupView>(BattlepassScreen.Purchase);
    }

    /// <summary>
    /// The keys become part of the address, as in "Rewards/GrandChest", so renaming one changes
    /// where the picture is found. A repeated key would silently replace the earlier entry, because
    /// the initializer assigns through the indexer.
    /// </summary>
    private static Dictionary<string, RewardArt> Art() => new()
    {
        ["Silver"] = new(SharedAssets.Icon(GeneralUIIconType.silver), Color.Hex(0xC9D6EA)),
        ["Gems"] = new(SharedAssets.Icon(GeneralUIIconType.gems), Theme.Teal),
        ["Jewels"] = new(SharedAssets.Icon(GeneralUIIconType.jewels), Theme.Violet),
        ["HeroTokens"] = new(SharedAssets.Icon(GeneralUIIconType.hero_tokens), Theme.Danger),
        ["HeroPoints"] = new(SharedAssets.Icon(GeneralUIIconType.hero_points), Theme.Orange),
        ["AbilityPoints"] = new(SharedAssets.Icon(GeneralUIIconType.ability_points), Theme.Secondary),
        ["Xp"] = Badge(MaterialIconKind.ChevronTripleUp, Theme.Teal),
        ["XpBooster"] = Badge(MaterialIconKind.RocketLaunch, Theme.Confirm),
        ["Trophies"] = Badge(MaterialIconKind.Trophy, Theme.Primary),
        ["Pass"] = Badge(MaterialIconKind.Star, Theme.Teal),
        ["Premium"] = Badge(MaterialIconKind.Crown, Theme.Primary),
        ["Gift"] = Badge(MaterialIconKind.Gift, Theme.Danger),
        ["Surprise"] = Badge(MaterialIconKind.Help, Theme.Primary),
        ["Pouch"] = Badge(MaterialIconKind.Sack, Theme.Confirm) with
        {
            opened = Theme.Badge(MaterialIconKind.Creation, Theme.Confirm),
        },
        ["Chest"] = Chest(new(Color.Hex(0xB96F35), Color.Hex(0xB8C6E0)), Theme.Orange),
        ["GrandChest"] = Chest(new(Color.Hex(0x8A45E6), Theme.Primary), Theme.Primary),
    };

    /// <summary>
    /// Uses one color for both the badge and the art's own color. It sets no opened picture, which
    /// is why the pouch adds one using a with expression.
    /// </summary>
    private static RewardArt Badge(MaterialIconKind icon, Color color) => new(Theme.Badge(icon, color), color);

    /// <summary>
    /// The copy made by the with expression keeps wood and metal, so the shut and open chests
    /// match.
    /// </summary>
    private static RewardArt Chest(ChestSprite chest, Color light) => new(chest, light, chest with { IsOpen = true });
}
