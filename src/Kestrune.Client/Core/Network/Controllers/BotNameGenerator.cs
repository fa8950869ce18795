namespace Kestrune.Core.Controller;

public static class BotNameGenerator
{
    public const string BOT_NAMES_CSV = "botnames";
    public const string FALLBACK_NAME = "Wanderer";

    private const int MaxLength = LocalPlayerData.MAX_NAME_LENGTH;

    private static string[]? botNames;

    /// <param name="isPlayerName">Adds up to two digits, as a suggestion for a player's own name.</param>
    public static string Generate(bool isPlayerName) => Pick(botNames ??= Load(), isPlayerName);

    internal static string Pick(string[] names, bool isPlayerName)
    {
        if (names.RandomOrDefault() is not { } name)
            return FALLBACK_NAME;

        for (var digits = isPlayerName ? Math.Min(2, MaxLength - name.Length) : 0; digits > 0; digits--)
            name += QVRandom.NextInt(0, 10);
        return name;
    }

    /// <summary>
    /// The drawn name, or else the next one in the list that nobody has yet, so that no two fighters of a match share
    /// a name; names repeat only once every one is taken. It draws nothing, so the draws of the rest stay as they were.
    /// </summary>
    public static string Unused(string drawn, Predicate<string> isTaken) => Unused(botNames ??= Load(), drawn, isTaken);

    internal static string Unused(string[] names, string drawn, Predicate<string> isTaken)
    {
        if (!isTaken(drawn))
            return drawn;

        // A drawn name that is not in the list, such as the fallback, is followed by the list's first.
        var start = Array.IndexOf(names, drawn);
        for (var step = 1; step <= names.Length; step++)
        {
            var name = names[(start + step) % names.Length];
            if (!isTaken(name))
                return name;
        }

        return drawn;
    }

    internal static string[] Parse(string list)
    {
        var names = list.Replace("\r", "").Replace(" ", "").Split([',', '\n'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var name in names.Where(name => name.Length > MaxLength))
            softWarning($"Bad name: {name}");
        return [.. names.Where(name => name.Length <= MaxLength)];
    }

    private static string[] Load()
    {
        if (World.Current.Library.Find<string>(BOT_NAMES_CSV) is { } list)
            return Parse(list);

        warning($"Could not load bot names file: there is no resource \"{BOT_NAMES_CSV}\"");
        return [];
    }
}
