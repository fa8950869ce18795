namespace Kestrune.Engine.Rendering;

/// <summary>The light, sky and haze of a place. The defaults are a clear afternoon.</summary>
public sealed record Atmosphere
{
    /// <summary>Even light from in front of a model that faces +Z, without haze.</summary>
    public static readonly Atmosphere Studio = new() { SunYaw = 205, SunPitch = 35, HazeAmount = 0 };

    /// <summary>The compass direction in which the light travels.</summary>
    public float SunYaw { get; init; } = 55;

    /// <summary>Degrees above the horizon.</summary>
    public float SunPitch { get; init; } = 52;

    public Color Sunlight { get; init; } = new(0.56f, 0.46f, 0.27f);

    /// <summary>Fill light on what faces up.</summary>
    public Color Skylight { get; init; } = new(0.60f, 0.67f, 0.82f);

    /// <summary>Fill light on what faces down.</summary>
    public Color Bounce { get; init; } = new(0.56f, 0.52f, 0.58f);

    public Color Zenith { get; init; } = Color.Hex(0x4FA8F5);

    /// <summary>Also the colour of the haze.</summary>
    public Color Horizon { get; init; } = Color.Hex(0xC4ECFF);

    /// <summary>Metres from the camera.</summary>
    public float HazeStart { get; init; } = 30;

    public float HazeEnd { get; init; } = 140;

    /// <summary>How much the haze hides at its end, from 0 to 1.</summary>
    public float HazeAmount { get; init; } = 1;

    public Quaternion SunRotation => Quaternion.FromEuler(SunPitch, SunYaw, 0);
}
