namespace Kestrune.Engine.Physics;

/// <summary>How two surfaces' friction becomes one. Where they disagree, the later rule in this list holds.</summary>
public enum FrictionBlend
{
    Average,
    Minimum,
}

public readonly record struct Friction(float Coefficient, FrictionBlend Blend = FrictionBlend.Average)
{
    public static readonly Friction Ordinary = new(0.6f);
    public static readonly Friction None = new(0, FrictionBlend.Minimum);

    public float Against(Friction other) => Blend == FrictionBlend.Minimum || other.Blend == FrictionBlend.Minimum
        ? MathF.Min(Coefficient, other.Coefficient)
        : (Coefficient + other.Coefficient) / 2;
}
