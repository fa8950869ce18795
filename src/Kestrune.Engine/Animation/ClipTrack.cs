namespace Kestrune.Engine.Animation;

/// <summary>One property of one object over a clip's seconds. It holds its ends outside its keys.</summary>
internal sealed record ClipTrack(
    AnimationTarget Target,
    AnimatedProperty Property,
    Ease Ease,
    (float Time, Vector4 Value)[] Keys)
{
    public Vector4 At(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (Keys[next - 1], Keys[next]);
        return Vector4.Lerp(from.Value, to.Value, Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
