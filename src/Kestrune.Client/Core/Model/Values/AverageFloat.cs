/*
 * Keeps a weighted sum and the sum of weights, dividing only on reading: 2 at weight 1 and 5 at
 * weight 3 give 17 / 4 = 4.25.
 */
namespace Kestrune.Core.Model;

public struct AverageFloat
{
    private float _total;

    public float sampleTotalWeight { get; private set; }
    public readonly float value => sampleTotalWeight > 0 ? _total / sampleTotalWeight : 0;

    public void Sample(float value, float weight = 1) =>
        (_total, sampleTotalWeight) = (_total + value * weight, sampleTotalWeight + weight);

    public static implicit operator float(AverageFloat average) => average.value;
}
