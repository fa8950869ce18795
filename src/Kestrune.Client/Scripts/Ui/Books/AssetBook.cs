using System.Diagnostics.CodeAnalysis;

namespace Kestrune.UI;

/// <summary>Sprites or colours by key, so that a view needs no field for each case.</summary>
public abstract class AssetBook<TKey, TValue, TSerializableDictionary>
    where TKey : notnull
    where TSerializableDictionary : VeskSerializableDictionary<TKey, TValue>, new()
{
    public TSerializableDictionary collection = new();

    public virtual TValue? GetAsset(TKey assetKey) => collection.GetValueOrDefault(assetKey);

    public virtual bool TryGetAsset(TKey assetKey, [MaybeNullWhen(false)] out TValue asset) =>
        collection.TryGetValue(assetKey, out asset);
}
