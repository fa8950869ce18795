namespace Kestrune.FeaturePuppetTargeting.View;

/// <summary>Marks the ground where a held ability will land.</summary>
public sealed class PuppetHARView : Behaviour
{
    public Vector3 offset;
    internal SceneObject[] _displayObjects = [];
    internal float _movementThreshold = 0.05f;

    private (Vector3 Scale, Vector3 Position)[]? _originalPoses;

    public void SetActive(bool active) => SceneObject.ActiveSelf = active;

    public void SetPlacement(SimpleTransform placement) =>
        SceneObject.SetPose((Vector3)placement.position + offset, placement.rotation);

    public void SetWorldPosition(Vector3 point)
    {
        if (Vector3.Distance(SceneObject.Position, point) >= _movementThreshold)
            SceneObject.Position = point + offset;
    }

    /// <summary>Relative to the marker as it was authored. Its parts move apart as they grow.</summary>
    public void SetScale(Vector3 scale)
    {
        _originalPoses ??= Array.ConvertAll(_displayObjects, part => (part.LocalScale, part.LocalPosition));
        for (var i = 0; i < _displayObjects.Length; i++)
        {
            _displayObjects[i].LocalScale = _originalPoses[i].Scale * scale;
            _displayObjects[i].LocalPosition = _originalPoses[i].Position * scale;
        }
    }
}
