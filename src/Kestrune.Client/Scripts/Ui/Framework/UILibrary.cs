/*
 * Maps view types to asset keys in a list that is searched from the start. Add writes the entries,
 * and TryGetGUID returns the address held by the matching one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.UI;

/// <summary>Says which asset holds the view of each type.</summary>
public sealed class UILibrary
{
    public List<AssetEntry> assetMap { get; } = [];

    public void Add<T>(string key) where T : ViewBase => Add(typeof(T), key);

    /// <summary>Replaces the key of a type that is already listed.</summary>
    public void Add(Type viewType, string key)
    {
        // Find returns the first match, so a second entry appended for the same type would never
        // be read.
        if (Find(viewType) is { } entry)
            entry.assetReference = new AssetReference(key);
        else
            assetMap.Add(new AssetEntry(viewType, key));
    }

    public bool TryGetGUID<T>([NotNullWhen(true)] out string? key) where T : ViewBase => TryGetGUID(typeof(T), out key);

    /// <summary>
    /// A type with no entry gives a null key and false.
    /// </summary>
    public bool TryGetGUID(Type viewType, [NotNullWhen(true)] out string? key) =>
        (key = Find(viewType)?.assetReference.Address) is not null;

    public void Clear() => assetMap.Clear();

    /// <summary>
    /// The match is on the exact type, so a key listed for a base view does not serve a derived
    /// one.
    /// </summary>
    private AssetEntry? Find(Type viewType) => assetMap.Find(entry => entry.viewType.Type == viewType);

    public sealed class AssetEntry(Type type, string key)
    {
        public ViewSerializableType viewType = new() { Type = type };
        public AssetReference assetReference = new(key);
    }
}
