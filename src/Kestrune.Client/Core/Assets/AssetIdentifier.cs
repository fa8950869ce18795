/*
 * Turns a reference, a label or a plain key into the one string the registry looks up. The type
 * field selects which of the other fields counts, and the rest are ignored.
 */
using System.ComponentModel;

namespace Kestrune.Core.Assets;

public enum KeyLabelOrReference
{
    Reference,
    Label,
    Key,
}

/// <summary>How content names an asset or a group of assets.</summary>
public struct AssetIdentifier
{
    public KeyLabelOrReference type;
    public AssetReference? asset;
    public string? label;
    public string? assetOrGroupKey;

    public static implicit operator AssetIdentifier(string key) =>
        new() { type = KeyLabelOrReference.Key, assetOrGroupKey = key };

    /// <summary>
    /// A default value has type Reference and no asset, so it yields null.
    /// </summary>
    public readonly string? GetKey() => type switch
    {
        KeyLabelOrReference.Reference => asset?.Address,
        KeyLabelOrReference.Label => label,
        KeyLabelOrReference.Key => assetOrGroupKey,
        _ => throw new InvalidEnumArgumentException(nameof(type), (int)type, typeof(KeyLabelOrReference)),
    };
}
