using System.Text.RegularExpressions;

namespace Kestrune.FeatureNames;

/// <summary>Decides whether other players may be shown a name.</summary>
public static partial class NameChecker
{
    /// <summary>Refused anywhere in a name.</summary>
    private static readonly string[] BlockedFragments = ["fuck", "shit", "bitch", "asshole", "hitler", "moderator"];

    /// <summary>Refused only as a word, since harmless names contain them.</summary>
    private static readonly string[] BlockedWords = ["admin", "nazi", "cunt", "rape"];

    private static readonly TrieNode Fragments = TrieNode.CreateTrieFromWordList(BlockedFragments);

    /// <returns>What to tell the player, or none for a good name.</returns>
    public static string? FindProblem(string name)
    {
        if (name.Length is < LocalPlayerData.MIN_NAME_LENGTH or > LocalPlayerData.MAX_NAME_LENGTH)
            return $"Use {LocalPlayerData.MIN_NAME_LENGTH} to {LocalPlayerData.MAX_NAME_LENGTH} characters.";
        if (!WellFormed.IsMatch(name))
            return "Use letters and digits, with single spaces, - or _ between them.";
        return Placeholder.IsMatch(name) || IsOffensive(name) ? "That name is not available." : null;
    }

    [GeneratedRegex(@"^[\p{L}\p{Nd}]+([ _-][\p{L}\p{Nd}]+)*\z")]
    private static partial Regex WellFormed { get; }

    /// <summary>What an account is called before it is named: sign-in would ask for a name again.</summary>
    [GeneratedRegex("^player.*[0-9]$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Placeholder { get; }

    private static bool IsOffensive(string name)
    {
        const string Digits = "01345";
        const string LookAlikes = "oieas";
        var words = string.Concat(name.ToLowerInvariant()
            .Select(letter => Digits.IndexOf(letter) is >= 0 and var at ? LookAlikes[at] : letter))
            .Split(' ', '_', '-');
        return words.Any(BlockedWords.Contains) || HasFragment(string.Concat(words));
    }

    /// <summary>Walks the fragments' trie from every place in the text.</summary>
    private static bool HasFragment(string text)
    {
        for (var start = 0; start < text.Length; start++)
        {
            var node = Fragments;
            for (var at = start; at < text.Length && node.GetChild(text[at]) is { } next; at++)
            {
                if ((node = next).endOfWord)
                    return true;
            }
        }

        return false;
    }
}
