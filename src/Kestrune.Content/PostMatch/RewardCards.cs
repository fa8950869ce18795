/*
 * Turns a reward bundle into a card with an icon and a short caption. Build looks at the bundle's
 * items: a lone ability or feature is shown by its own art and name, and anything else by an icon
 * and words derived from its display assets.
 */
using System.Text.RegularExpressions;
using Bundle = Kestrune.Orvel.StaticData.Definitions.Bundle;
using RewardType = Kestrune.Orvel.StaticData.Definitions.RewardType;

namespace Kestrune.Content.PostMatch;

/// <summary>A reward as its badge and a few words.</summary>
internal static class RewardCards
{
    public static SceneObject Build(Bundle bundle, int amount)
    {
        // The patterns match a list of exactly one item, so an empty bundle or one with several
        // falls to the last case. The amount appears in that case alone, as in "3 Hero Tokens".
        var (icon, caption) = bundle.ItemData switch
        {
            [{ Type: RewardType.Ability, Id: var id }] => Ability(id),
            [{ Type: RewardType.Feature, Id: var id }] => Feature(id),
            _ => (Goods(bundle.DisplayAssets), $"{amount} {Words(bundle.DisplayAssets)}"),
        };
        return Ui.Card(
            Theme.Raised,
            Ui.Image(icon).Size(124).Anchor(Corner.Top, 18),
            Ui.Title(caption, 28).Dock(Corner.Bottom, 52, margin: 14)).Size(270, 220);
    }

    private static (Sprite, string) Ability(string codeName)
    {
        var ability = Game.GetInstance().components.Get<AbilityDefinitions>().GetCaseInsensitive(codeName);
        return (World.Current.Library.Get<Sprite>(ability.assets.slotArtPath), ability.basic.displayName);
    }

    /// <summary>
    /// A feature that is not a known game mode gets an open lock and its code name split into
    /// words.
    /// </summary>
    private static (Sprite, string) Feature(string codeName) => GameModeUIAsset.Find(codeName) is { } mode
        ? (mode.icon, Game.GetInstance().staticData.gameModeDefinitionsByName[mode.codeName].basic.displayName)
        : (Theme.Badge(MaterialIconKind.LockOpenVariant, Theme.Confirm), Words(codeName));

    /// <summary>
    /// Names not listed here get the medium chest.
    /// </summary>
    private static Sprite Goods(string displayAssets) => SharedAssets.Icon(displayAssets switch
    {
        "Silver" => GeneralUIIconType.silver,
        "Gems" => GeneralUIIconType.gems,
        "HeroTokens" => GeneralUIIconType.hero_tokens,
        "HeroPoints" => GeneralUIIconType.hero_points,
        "AbilityPoints" => GeneralUIIconType.ability_points,
        "GrandChest" => GeneralUIIconType.large_chest,
        _ => GeneralUIIconType.medium_chest,
    });

    /// <summary>
    /// Inserts a space wherever a small letter meets a capital, consuming neither: "GrandChest"
    /// becomes "Grand Chest", while "Gems" is unchanged.
    /// </summary>
    private static string Words(string name) => Regex.Replace(name, "(?<=[a-z])(?=[A-Z])", " ");
}
