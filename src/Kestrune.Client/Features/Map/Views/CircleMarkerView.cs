using Kestrune.FeatureMegaMap.Model;

namespace Kestrune.FeatureMegaMap.View;

/// <summary>A circle, which may leave the window.</summary>
public sealed class CircleMarkerView : DotMarkerView
{
    /// <summary>Canvas units across for each unit of radius.</summary>
    public float diameterPerRadius = 2;

    // Resized, not scaled, so that its line keeps its width.
    public override void SetMarkerPosition(MapPosition localPosition, float? scaleMultiplier = null)
    {
        SceneObject.Rect.AnchoredPosition = localPosition.unclampedWithOffset.XY;
        if (scaleMultiplier is { } radius)
            SceneObject.Rect.Size = new Vector2(radius * diameterPerRadius);
    }

    public override void SetMarkerRotation(Quaternion rotation)
    {
    }
}
