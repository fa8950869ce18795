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
