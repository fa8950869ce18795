namespace Kestrune.UI;

/// <summary>The objects that decorate a hero's card for one rarity.</summary>
public sealed record HeroRarityAsset(HeroRarity rarity, params SceneObject[] rarityObjects)
{
    /// <summary>Shows the decoration of one rarity, or of none.</summary>
    public static void Show(IEnumerable<HeroRarityAsset> assets, HeroRarity? rarity)
    {
        foreach (var asset in assets)
            Array.ForEach(asset.rarityObjects, decoration => decoration.ActiveSelf = asset.rarity == rarity);
    }
}
