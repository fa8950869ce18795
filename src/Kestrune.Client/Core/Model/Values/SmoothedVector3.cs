namespace Kestrune.Core.Model;

/// <summary>Moves towards each sample by its weight. The first sample is taken whole.</summary>
public struct SmoothedVector3
{
    private Vector3 _smoothed;
    private bool _firstSampleRead;

    public readonly Vector3 normalizedAboveThreshold => _smoothed.GetNormalizedAboveThreshold(0.01f);

    public Vector3 Sample(Vector3 value, float weight)
    {
        _smoothed = _firstSampleRead ? Vector3.LerpClamped(_smoothed, value, weight) : value;
        _firstSampleRead = true;
        return _smoothed;
    }

    /// <summary>The value stands only until the next sample replaces it.</summary>
    public void Reset(Vector3 value = default) => (_smoothed, _firstSampleRead) = (value, false);

    public static implicit operator Vector3(SmoothedVector3 smoothed) => smoothed._smoothed;
}
