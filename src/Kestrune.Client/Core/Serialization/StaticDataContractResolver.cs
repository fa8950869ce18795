using Kestrune.Orvel.StaticData.Definitions;
using Newtonsoft.Json.Serialization;

namespace Kestrune.Core.Serialization;

/// <summary>The default mapping, except that bundle items are declared by an interface and need a class.</summary>
public sealed class StaticDataContractResolver : DefaultContractResolver
{
    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (objectType == typeof(IImmutableBundleItem))
            contract.Converter = new BundleConverter();
        return contract;
    }
}
