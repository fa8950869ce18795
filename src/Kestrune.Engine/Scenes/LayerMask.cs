namespace Kestrune.Engine.Scenes;

/// <summary>A set of the 32 object layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(~0);

    /// <summary>What a physics query sees unless it is given a mask.</summary>
    public static readonly LayerMask Raycastable = ~Of(Layers.IgnoreRaycast);

    public static LayerMask Of(int layer) => new(1 << layer);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);
    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
    public static implicit operator LayerMask(int bits) => new(bits);
}
