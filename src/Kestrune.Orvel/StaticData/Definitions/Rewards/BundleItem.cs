using System.Text.Json.Serialization;

namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>One line of a bundle. The chance and the range from low to high serve the backend alone.</summary>
[method: JsonConstructor]
public sealed class BundleItem(
    RewardType type,
    string id,
    int amount = 0,
    int chance = 0,
    float high = 0,
    float low = 0,
    float tiltedAverage = 0) : IImmutableBundleItem
{
    public int Amount { get; set; } = amount;
    public int Chance { get; set; } = chance;
    public float High { get; set; } = high;
    public string Id { get; set; } = id;
    public float Low { get; set; } = low;
    public float TiltedAverage { get; set; } = tiltedAverage;
    public RewardType Type { get; set; } = type;

    public BundleItem(IImmutableBundleItem other)
        : this(other.Type, other.Id, other.Amount, other.Chance, other.High, other.Low, other.TiltedAverage)
    {
    }
}
