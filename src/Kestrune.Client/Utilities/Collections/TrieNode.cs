/*
 * Stores words as paths from a root, sharing nodes for common prefixes, so a walk with GetChild
 * meets null where no word goes on, and endOfWord tells a whole word from a mere prefix.
 */
namespace Kestrune.Utilities;

/// <summary>A tree of words by their characters, compared exactly: callers fold the case first.</summary>
public sealed class TrieNode
{
    private const int CONSERVATIVE_CHILD_COUNT_GUESS = 3;

    private readonly Dictionary<char, TrieNode> children = new(CONSERVATIVE_CHILD_COUNT_GUESS);

    public bool endOfWord { get; set; }

    public static TrieNode CreateTrieFromWordList(IEnumerable<string> wordList)
    {
        var root = new TrieNode();
        // An empty word marks the root itself.
        foreach (var word in wordList)
            word.Aggregate(root, (node, character) => node.GetChild(character, true)!).endOfWord = true;
        return root;
    }

    public TrieNode? GetChild(char character, bool createIfNotExists = false) =>
        children.GetValueOrDefault(character) ?? (createIfNotExists ? children[character] = new TrieNode() : null);
}
