namespace Kestrune.Core.Model;

/// <summary>Moves towards each sample by its weight. The first sample, and any close one, is taken whole.</summary>
public struct SmoothedFloat
{
    private float _smoothed;
    private bool _firstSampleRead;

    public float Sample(float value, float weight, float minDifference = 0)
    {
        var snap = !_firstSampleRead || _smoothed.IsApproxTo(value, minDifference);
        _firstSampleRead = true;
        return _smoothed = snap ? value : Scalar.Lerp(_smoothed, value, weight);
    }

    public void Reset() => this = default;

    public static implicit operator float(SmoothedFloat smoothed) => smoothed._smoothed;
}
