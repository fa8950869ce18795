namespace Kestrune.Engine.Animation;

/// <summary>What a state plays: a clip, or a blend of clips.</summary>
public abstract class Motion
{
    internal abstract IEnumerable<AnimationClip> Clips { get; }

    internal abstract ClipMix Mix(ParameterSet parameters);
}
