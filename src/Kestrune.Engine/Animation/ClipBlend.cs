namespace Kestrune.Engine.Animation;

/// <summary>Mixes the two clips between whose values, given in rising order, a float parameter lies.</summary>
public sealed class ClipBlend(AnimationName parameter, params (float Value, AnimationClip Clip)[] points) : Motion
{
    internal override IEnumerable<AnimationClip> Clips => points.Select(point => point.Clip);

    internal override ClipMix Mix(ParameterSet parameters)
    {
        var value = parameters[parameter];
        var next = 0;
        while (next < points.Length - 1 && points[next].Value < value)
            next++;
        var (low, high) = (points[Math.Max(next - 1, 0)], points[next]);
        return new ClipMix(low.Clip, high.Clip, Scalar.InverseLerp(low.Value, high.Value, value));
    }
}
