namespace Kestrune.Engine.Audio;

/// <summary>One fader for all the sources routed to it.</summary>
public sealed class MixerGroup(float decibels = 0)
{
    /// <summary>At and below this a group is silent.</summary>
    public const float Silence = -80;

    public float Decibels { get; set; } = decibels;

    internal float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20);
}
