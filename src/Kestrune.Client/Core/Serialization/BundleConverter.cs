/*
 * Lets JSON be read as an IImmutableBundleItem: Create supplies a blank BundleItem, which
 * Newtonsoft.Json then populates.
 */
using Kestrune.Orvel.StaticData.Definitions;
using Newtonsoft.Json.Converters;

namespace Kestrune.Core.Serialization;

public sealed class BundleConverter : CustomCreationConverter<IImmutableBundleItem>
{
    public override IImmutableBundleItem Create(Type objectType) => new BundleItem(RewardType.None, "");
}
