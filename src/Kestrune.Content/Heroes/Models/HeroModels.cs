/*
 * Holds one shared model for each hero, whose finished skins later bodies reuse, and registers two
 * pictures of each under its CodeName: a portrait as the icon and an illustration inside
 * HeroSpecificAssets.
 */
namespace Kestrune.Content.Heroes;

public static class HeroModels
{
    public static IReadOnlyList<HeroModel> All { get; } =
        [new Swiftblade(), new Javelineer(), new Ranger(), new Stormcaller(), new Forgemaster(), new Alchemist()];

    public static void Register(ContentLibrary library)
    {
        foreach (var hero in All)
            RegisterPictures(library, hero);
    }

    public static void RegisterPictures(ContentLibrary library, HeroModel hero)
    {
        library.Add($"{hero.CodeName}Icon", hero.Portrait);
        library.Add($"Heroes/{hero.CodeName}", () => new HeroSpecificAssets(hero.Illustration()));
    }
}
