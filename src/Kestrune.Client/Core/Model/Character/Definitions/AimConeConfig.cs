using System.Runtime.Serialization;

namespace Kestrune.Core.Model;

/// <summary>The attack cone as authored. Angles are degrees.</summary>
public sealed class AimConeConfig
{
    private const float WidestAngle = 180;

    /// <summary>The opening at the far end.</summary>
    public float widthAngle;

    /// <summary>The opening at the near end.</summary>
    public float minWidthAngle;

    public float length;
    public float minLength;
    public CriticalAreaData[] critAreas = [];

    [OnDeserialized]
    private void LimitAngles(StreamingContext context)
    {
        widthAngle = MathF.Min(widthAngle, WidestAngle);
        minWidthAngle = MathF.Min(minWidthAngle, WidestAngle);
    }
}

/// <summary>A part of the cone that deals extra damage, given by what is cut from each edge.</summary>
public sealed class CriticalAreaData
{
    public int id;
    public float leftAngleMargin;
    public float rightAngleMargin;
    public float nearRangeMargin;
    public float farRangeMargin;
}
