using Kestrune.Orvel.StaticData.Definitions;
using Kestrune.Utilities;

namespace Kestrune.Orvel.StaticData;

/// <summary>Reads and writes the items of a bundle as <see cref="BundleItem"/>.</summary>
public sealed class BundleItemConverter()
    : InterfaceToConcreteConverter<IImmutableBundleItem, BundleItem>(() => StaticDataJsonContext.Default.BundleItem);
