using Kestrune.FeatureHeroes.View;

namespace Kestrune.Content.Collection;

/// <summary>A hero's picture and rarity, as every screen of the collection draws them.</summary>
internal static class HeroPictures
{
    private static Dictionary<HeroRarity, Color> RarityColors =>
        World.Current.Library.Get<ColorTable>(ColorTable.RESOURCE_NAME).rarityColors;

    /// <summary>The hero before rays in their rarity's colour. It covers its parent.</summary>
    /// <param name="size">The side of the illustration, which stands on the bottom edge.</param>
    public static SceneObject Picture(HeroPortraitView view, float size)
    {
        view._lockedTint = Upgrades.Shadowed;
        var figure = Ui.Layer(
            "Figure",
            Ui.Rays(Color.White.WithAlpha(0.4f)).Size(size * 1.6f),
            Ui.Image(null, "Hero").Size(size).Anchor(Corner.Bottom).Bind(out view._illustration));
        return Ui.Layer(
            "Picture",
            [.. ByRarity(view, (_, color) => Ui.Image(Theme.Tile(color) with { Lip = 0 }).Stretch()),
                figure.Stretch(4).Masked(13)]);
    }

    public static SceneObject RarityTag(HeroPortraitView view) => Ui.Row(
        0, ByRarity(view, (rarity, color) => Ui.Tag($"{rarity}".ToUpperInvariant(), color))).Named("Rarity");

    private static SceneObject[] ByRarity(HeroPortraitView view, Func<HeroRarity, Color, SceneObject> build)
    {
        var assets = RarityColors.Select(each => new HeroRarityAsset(each.Key, build(each.Key, each.Value))).ToList();
        view._rarityAssets = [.. view._rarityAssets, .. assets];
        return [.. assets.SelectMany(asset => asset.rarityObjects)];
    }
}
