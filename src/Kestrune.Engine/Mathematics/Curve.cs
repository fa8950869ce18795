namespace Kestrune.Engine.Mathematics;

/// <summary>A value over time, through keys in rising time order. It holds its ends outside them.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] _keys;
    private readonly Ease _ease;

    public Curve(params (float Time, float Value)[] keys) : this(Ease.Linear, keys)
    {
    }

    /// <param name="ease">The pace from each key to the next.</param>
    public Curve(Ease ease, params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        _keys = keys;
        _ease = ease;
    }

    public float EndTime => _keys[^1].Time;

    public static Curve Constant(float value) => new((0, value));
    public static Curve Ramp(float from, float to, Ease ease = Ease.Linear) => new(ease, (0, from), (1, to));

    public float At(float time)
    {
        for (var i = 1; i < _keys.Length; i++)
        {
            var (from, to) = (_keys[i - 1], _keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, _ease.At(Scalar.InverseLerp(from.Time, to.Time, time)));
        }

        return _keys[^1].Value;
    }
}
