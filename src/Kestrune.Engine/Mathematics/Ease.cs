namespace Kestrune.Engine.Mathematics;

/// <summary>How progress from 0 to 1 is paced.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Draws back before it leaves.</summary>
    InBack,

    /// <summary>Overshoots and settles.</summary>
    OutBack,
    OutElastic,

    /// <summary>Holds the start until the very end.</summary>
    Step,
}

public static class EaseExtensions
{
    private const float Overshoot = 1.70158f;

    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.Step => 0,
        _ => t,
    };
}
