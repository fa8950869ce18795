/*
 * Holds the reward bundles and their display assets by name, and turns a bundle or a granted item
 * into the art, name, amount and headline that the player sees. Both dictionaries have to be
 * filled before anything is described. The two Describe methods call each other: a bundle with one
 * fixed item is described as that item, and an item that is itself a bundle goes back to the
 * bundle lookup. Either way the result comes from FromAssets, except for game modes, which bring
 * their own icon and color.
 */
using System.Globalization;
using Kestrune.Orvel.Client.Core.Payloads;
using Bundle = Kestrune.Orvel.StaticData.Definitions.Bundle;
using BundleType = Kestrune.Orvel.StaticData.Definitions.BundleType;
using RewardType = Kestrune.Orvel.StaticData.Definitions.RewardType;

namespace Kestrune.FeatureRewards.Model;

/// <summary>What each named reward contains, and how it is shown.</summary>
public sealed class Bundles(Game game) : GameComponent(game)
{
    /// <summary>The assets of whatever has none, such as a currency that only the backend knows.</summary>
    public const string FallbackKey = "Reward";

    /// <summary>
    /// The headline is then the bare amount, so 5 reads "5".
    /// </summary>
    private const string Number = "{0}";

    /// <summary>
    /// Keys are compared with case, unlike the ability and hero lookups in Describe.
    /// </summary>
    private readonly Dictionary<string, Bundle> _bundles = [];
    private readonly Dictionary<string, AssetsForBundle> _assets = [];

    private static ContentLibrary library => World.Current.Library;

    /// <summary>
    /// Add throws on a name that is present already, so each bundle can be added only once.
    /// </summary>
    public void AddBundle(Bundle bundle) => _bundles.Add(bundle.Name, bundle);

    /// <summary>
    /// As with bundles, a second entry under the same key throws.
    /// </summary>
    public void AddAssetsForBundle(AssetsForBundle entry) => _assets.Add(entry.key, entry);

    public Bundle? GetBundle(string? name) => name is null ? null : _bundles.GetValueOrDefault(name);

    /// <summary>A bundle of one sure item is shown as that item; any other keeps its contents to itself.</summary>
    public RewardDisplay Describe(string bundleName, int amount) => GetBundle(bundleName) switch
    {
        { Type: BundleType.All, ItemData: [var item] } when item.High <= item.Low =>
            Describe(new ItemResult(item.Id, (long)item.Amount * amount, item.Type)),
        var bundle => FromAssets(bundle?.DisplayAssets ?? FallbackKey, amount, "x{0}"),
    };

    public RewardDisplay Describe(ItemResult item)
    {
        // The amount is clamped, not wrapped: 3,000,000,000 becomes 2,147,483,647 instead of a
        // negative number.
        var amount = int.CreateSaturating(item.Amount);
        // Both lookups run for every type of item, so they must be optional: the id of a currency
        // need not name an ability or a hero.
        var ability = game.components.Get<AbilityDefinitions>().GetCaseInsensitive(item.Id, optional: true);
        var hero = game.characterDefinitions.GetCaseInsensitive(item.Id, optional: true);
        // The order of the arms matters: a feature that is a game mode must be caught before the
        // general feature arm. A premium pass whose id matches no battle pass falls through to the
        // last arm and shows its amount instead of "UNLOCK". An XpBooster of 2 reads "2h".
        return item.Type switch
        {
            RewardType.Currency => FromAssets($"{CurrencyUtils.CurrencyIdToCodeName(item.Id)}", amount),
            RewardType.Feature when GameModeUIAsset.Find(item.Id) is { } mode => new(
                new(mode.icon, mode.color), CultureInfo.InvariantCulture.TextInfo.ToTitleCase(
                    mode.displayName.ToLowerInvariant()),
                amount, "NEW MODE"),
            RewardType.Feature => FromAssets(item.Id, amount, "UNLOCK"),
            RewardType.Ability => Unlock("NEW ABILITY", ability?.basic.displayName, ability?.assets.slotArtPath),
            RewardType.Hero => Unlock("NEW HERO", hero?.basic.displayName, $"{hero?.basic.codeName}Icon"),
            RewardType.AbilityPoints => Points(ability?.basic.displayName),
            RewardType.HeroPoints => Points(hero?.basic.displayName),
            RewardType.Bundle => Describe(item.Id, amount),
            RewardType.XpBooster => FromAssets(nameof(RewardType.XpBooster), amount, "{0}h"),
            RewardType.BattlepassPremium when game.staticData.battlepasses.Exists(
                pass => pass.basic.codeName == item.Id) =>
                FromAssets(nameof(RewardType.BattlepassPremium), amount, "UNLOCK"),
            RewardType.Trophies => FromAssets(nameof(RewardType.Trophies), amount),
            _ => FromAssets($"{item.Type}", amount),
        };

        // No name: the backend has yet to draw the hero or the ability.
        RewardDisplay Unlock(string headline, string? name, string? iconPath) =>
            FromAssets(FallbackKey, amount, headline) is var unknown && name is not null
                ? unknown with { name = name, art = unknown.art with { icon = library.Get<Sprite>(iconPath!) } }
                : unknown;

        // The owner's name replaces the general one only when the ability or hero was found;
        // otherwise the name from the type's assets stays.
        RewardDisplay Points(string? owner) => FromAssets($"{item.Type}", amount) is var points && owner is not null
            ? points with { name = $"{owner} Points" }
            : points;
    }

    private RewardDisplay FromAssets(string key, int amount, string headlineFormat = Number)
    {
        // The fallback entry is read on each call, even when the key is found, so it must have
        // been added before the first description, or the indexer throws.
        var assets = _assets.GetValueOrDefault(key, _assets[FallbackKey]);
        return new(library.Get<RewardArt>(assets.artPath), assets.displayName, amount, headlineFormat);
    }
}
