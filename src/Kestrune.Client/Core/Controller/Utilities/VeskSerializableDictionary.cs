using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Controller;

/// <summary>
/// An authored table: <c>new StringToBoolDictionary { ["Fog"] = true }</c>. The authored pairs can be walked by index
/// without garbage; pairs added while the game runs are found by key only.
/// </summary>
public abstract class VeskSerializableDictionary<TKey, TValue> where TKey : notnull
{
    private readonly List<KeyValuePair<TKey, TValue>> _authored = [];
    private readonly Dictionary<TKey, TValue> _dictionary = [];

    public int Count => _dictionary.Count;

    /// <summary>Authoring a key twice throws.</summary>
    public TValue this[TKey key]
    {
        get => _dictionary[key];
        init
        {
            _dictionary.Add(key, value);
            _authored.Add(new(key, value));
        }
    }

    public TKey GetKeyNonAlloc(int index) => _authored[index].Key;
    public TValue GetValueNonAlloc(int index) => _authored[index].Value;

    public bool ContainsKey(TKey eventKey) => _dictionary.ContainsKey(eventKey);
    public TValue? GetValueOrDefault(TKey key) => _dictionary.GetValueOrDefault(key);
    public void AddToDictionaryOnly(TKey key, TValue reference) => _dictionary[key] = reference;

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue reference) =>
        _dictionary.TryGetValue(key, out reference);

    /// <summary>The table itself, not a copy.</summary>
    public Dictionary<TKey, TValue> GetRuntimeDictionary() => _dictionary;
}

public sealed class StringToStringDictionary : VeskSerializableDictionary<string, string>;

public sealed class StringToBoolDictionary : VeskSerializableDictionary<string, bool>;

public sealed class StringToSpriteDictionary : VeskSerializableDictionary<string, Sprite>;
