namespace Kestrune.Content;

/// <summary>Every sound of the game: the public fields of the classes listed here.</summary>
public static class SoundLibrary
{
    public static IReadOnlyList<Sound> All { get; } =
    [
        .. In(typeof(Abilities.AbilityAudio)),
        .. In(typeof(HeroSounds)),
        .. In(typeof(HudSounds)),
        .. In(typeof(Music)),
        .. In(typeof(Sounds)),
        .. In(typeof(Stingers)),
    ];

    public static void Register(ContentLibrary library)
    {
        foreach (var sound in All)
            sound.ListIn(library.Catalog);
    }

    private static IEnumerable<Sound> In(Type sheet) =>
        sheet.GetFields().Select(each => each.GetValue(null)).OfType<Sound>();
}
