namespace Kestrune.Engine.Navigation;

/// <summary>A set of the 32 navigation areas, one bit each.</summary>
public readonly record struct AreaMask(int Bits)
{
    public static readonly AreaMask All = new(~0);

    public static AreaMask Of(int area) => new(1 << area);

    public bool Contains(int area) => (Bits >> area & 1) != 0;

    public static AreaMask operator |(AreaMask a, AreaMask b) => new(a.Bits | b.Bits);
    public static AreaMask operator ~(AreaMask mask) => new(~mask.Bits);
}
