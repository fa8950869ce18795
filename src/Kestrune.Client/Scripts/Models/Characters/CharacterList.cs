using System.Collections;

namespace Kestrune.Core.Model;

/// <summary>Characters in the order they joined. Others can only read it, and walking it makes no garbage.</summary>
public sealed class CharacterList : IReadOnlyList<Character>
{
    private readonly List<Character> _items = [];

    public int Count => _items.Count;

    public Character this[int index] => _items[index];

    public List<Character>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<Character> IEnumerable<Character>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(Character character) => _items.Add(character);
}
