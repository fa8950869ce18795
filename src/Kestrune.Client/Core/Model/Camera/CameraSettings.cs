namespace Kestrune.Core.Model;

/// <summary>One way of looking at the focused character. Angles are degrees.</summary>
public sealed class CameraSettings
{
    public float fov;
    public float distance;
    public float pitch;
    public float yaw;

    /// <summary>How far ahead of the character the camera looks.</summary>
    public float depthCorrection;
}

public sealed class CameraSettingsDefinitions
{
    /// <summary>Seconds that a change between settings takes.</summary>
    public float animationDuration;

    public CameraSettings[] settings = [];
}
