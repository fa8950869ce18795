namespace Kestrune.Core.Model;

/// <summary>How far the player is with one hero, ability or feature.</summary>
public record struct LocalPlayerDataProgressionItem(string codeName, int points, int level, bool isUnlocked)
{
    /// <summary>False for the empty item that a failed lookup gives.</summary>
    public readonly bool IsValid => !string.IsNullOrEmpty(codeName);

    internal static bool TryFind(
        LocalPlayerDataProgressionItem[]? items, string codeName, StringComparison comparison,
        out LocalPlayerDataProgressionItem found)
    {
        foreach (var item in items ?? [])
        {
            if (!string.Equals(item.codeName, codeName, comparison))
                continue;
            found = item;
            return true;
        }

        found = default;
        return false;
    }
}
