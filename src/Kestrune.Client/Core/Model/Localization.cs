/*
 * Maps numeric text ids to fixed strings; an id without an entry is reported and gives an empty
 * text.
 */
namespace Kestrune.Core.Model;

/// <summary>
/// Peers exchange these numbers, so inserting or reordering members would change which text a
/// number means.
/// </summary>
public enum LocalizedTextId : short
{
    blank,
    testString,
    abilityResisted,
}

/// <summary>The texts that peers name to each other by number.</summary>
public sealed class Localization(Game game) : GameComponent(game)
{
    private readonly Dictionary<LocalizedTextId, string> _strings = new()
    {
        [LocalizedTextId.blank] = "",
        [LocalizedTextId.testString] = "Test String!",
        [LocalizedTextId.abilityResisted] = "Resisted!",
    };

    public string GetString(LocalizedTextId id)
    {
        ensure(_strings.TryGetValue(id, out var text), () => $"Cannot find '{id}' in Localization._strings");
        return text ?? "";
    }
}
