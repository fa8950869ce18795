namespace Kestrune.Engine.Animation;

/// <summary>Two clips played in step; <paramref name="Share"/> is the second one's weight.</summary>
internal readonly record struct ClipMix(AnimationClip First, AnimationClip Second, float Share)
{
    public float Length => float.Lerp(First.Length, Second.Length, Share);

    /// <summary>The clip whose events are raised.</summary>
    public AnimationClip Leader => Share > 0.5f ? Second : First;
}
