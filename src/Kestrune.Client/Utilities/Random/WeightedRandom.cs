namespace Kestrune.Utilities;

/// <summary>Picks an index with a chance in proportion to its weight.</summary>
public sealed class WeightedRandom
{
    private float[] _weights = [];
    private int _weightCount;
    private float _totalWeight;

    /// <summary>Keeps the array itself. Only its first <paramref name="weightCount"/> entries count.</summary>
    public void SetWeights(float[] weights, int weightCount)
    {
        check(weights.Length >= weightCount);
        (_weights, _weightCount, _totalWeight) = (weights, weightCount, 0);
        for (var i = 0; i < weightCount; i++)
            _totalWeight += weights[i];
    }

    public int Get() => IndexAt(QVRandom.NextFloat(_totalWeight));

    public bool TryGet(out int index)
    {
        index = IndexAt(QVRandom.NextFloat(_totalWeight));
        return true;
    }

    public int SetWeightsAndGet(float[] weights, int weightCount)
    {
        SetWeights(weights, weightCount);
        return Get();
    }

    internal int IndexAt(float draw)
    {
        // The draw may equal the total, and rounding may leave a remainder: both belong to the last real weight.
        var lastPossible = -1;
        for (var i = 0; i < _weightCount; i++)
        {
            if (draw < _weights[i])
                return i;
            if (_weights[i] > 0)
                lastPossible = i;
            draw -= _weights[i];
        }

        if (lastPossible < 0)
            error("Error in WeightedRandomNumber, we should not get this far without returning");
        return lastPossible;
    }
}
