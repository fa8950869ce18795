namespace Kestrune.Core.Model;

/// <summary>The resource named by a hero's <c>heroSpecificAssetsPath</c>.</summary>
/// <param name="defaultIllustration">The hero from the knees up, square, on a clear ground.</param>
public sealed record HeroSpecificAssets(Sprite defaultIllustration)
{
    public static HeroSpecificAssets Of(CharacterDefinition hero) =>
        World.Current.Library.Get<HeroSpecificAssets>(hero.assets.heroSpecificAssetsPath);
}
