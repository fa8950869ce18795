namespace Kestrune.FeatureMegaMap.View;

/// <summary>A bar, which turns with the map and can be stretched.</summary>
public sealed class MarkerView : DotMarkerView
{
    public override void SetMarkerRotation(Quaternion rotation) => SceneObject.LocalRotation = rotation;

    public override void SetMarkerHeight(float height) =>
        SceneObject.Rect.Size = SceneObject.Rect.Size with { Y = height };
}
