namespace Kestrune.Engine.Navigation;

/// <summary>The walker for whom a mesh is baked, and how finely. Lengths are metres.</summary>
public sealed record BakeSettings
{
    /// <summary>How far the mesh keeps from walls and drops.</summary>
    public float Radius { get; init; } = 0.7f;

    /// <summary>The least headroom.</summary>
    public float Height { get; init; } = 0.5f;

    /// <summary>In degrees.</summary>
    public float MaxSlope { get; init; } = 45;

    public float StepHeight { get; init; } = 0.25f;

    /// <summary>Halving it makes the bake four times as long.</summary>
    public float CellSize { get; init; } = 0.25f;
}
