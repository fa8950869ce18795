namespace Kestrune.Engine.Rendering;

/// <summary>The light, sky and haze of a place. The defaults are a clear afternoon.</summary>
public sealed record Atmosphere
{
    /// <summary>Even light from in front of a model that faces +Z, without haze.</summary>
    public static readonly Atmosphere Studio = new() { SunYaw = 205, SunPitch = 35, HazeAmount = 0 };

    /// <summary>The compass direction in which the light travels.</summary>
    public float SunYaw { get; init; } = 42;

    /// <summary>Degrees above the horizon.</summary>
    public float SunPitch { get; init; } = 52;

    public Color Sunlight { get; init; } = new(0.42f, 0.36f, 0.17f);

    /// <summary>Fill light on what faces up.</summary>
    public Color Skylight { get; init; } = new(0.68f, 0.71f, 0.88f);

    /// <summary>Fill light on what faces down.</summary>
    public Color Bounce { get; init; } = new(0.72f, 0.64f, 0.66f);

    public Color Zenith { get; init; } = Color.Hex(0x4FA8F5);

    /// <summary>Also the colour of the haze.</summary>
    public Color Horizon { get; init; } = Color.Hex(0xC4ECFF);

    /// <summary>Metres from the camera.</summary>
    public float HazeStart { get; init; } = 40;

    public float HazeEnd { get; init; } = 170;

    /// <summary>How much the haze hides at its end, from 0 to 1.</summary>
    public float HazeAmount { get; init; } = 1;

    public Quaternion SunRotation => Quaternion.FromEuler(SunPitch, SunYaw, 0);
}
