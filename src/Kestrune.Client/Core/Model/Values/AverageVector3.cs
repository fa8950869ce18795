/*
 * Adds up weighted vectors and their weights, and divides only when read. Until the total weight
 * is above zero the average is the zero vector, not a division by zero.
 */
namespace Kestrune.Core.Model;

public struct AverageVector3
{
    private Vector3 _total;

    public float sampleTotalWeight { get; private set; }
    public readonly Vector3 value => sampleTotalWeight > 0 ? _total / sampleTotalWeight : Vector3.Zero;
    public readonly Vector3 normalized => value.Normalized;

    public void Sample(Vector3 value, float weight = 1) =>
        (_total, sampleTotalWeight) = (_total + value * weight, sampleTotalWeight + weight);

    public static implicit operator Vector3(AverageVector3 average) => average.value;
}
