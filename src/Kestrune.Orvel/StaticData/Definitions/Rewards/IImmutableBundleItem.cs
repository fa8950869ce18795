/*
 * Gives getters alone to a bundle line, though the BundleItem behind it has setters.
 */
namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>One line of a bundle.</summary>
public interface IImmutableBundleItem
{
    int Amount { get; }
    int Chance { get; }
    float High { get; }
    string Id { get; }
    float Low { get; }
    float TiltedAverage { get; }
    RewardType Type { get; }
}
