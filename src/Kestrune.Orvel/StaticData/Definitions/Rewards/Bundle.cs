/*
 * Holds one bundle's items in settable properties beside the type that decides how they are handed
 * out, which is All when omitted.
 */
namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A named set of rewards.</summary>
public sealed class Bundle(
    string name,
    string displayAssets,
    IImmutableBundleItem[] itemData,
    BundleType type = BundleType.All)
{
    public string DisplayAssets { get; set; } = displayAssets;
    public IImmutableBundleItem[] ItemData { get; set; } = itemData;
    public string Name { get; set; } = name;
    public BundleType Type { get; set; } = type;
}
