namespace Kestrune.FeaturePuppetTargeting.View;

/// <summary>Draws the arc of a throw while it is being aimed.</summary>
public sealed class HARTrajectoryView : BaseViewBehaviour
{
    internal Line _lineRenderer = null!;
    internal int _resolution = 16;

    public void EnableTrajectory() => _lineRenderer.SceneObject.ActiveSelf = true;
    public void DisableTrajectory() => _lineRenderer.SceneObject.ActiveSelf = false;

    /// <param name="explosionTime">The share of the curve that is flown before the explosion, from 0 to 1.</param>
    public void UpdateTrajectory(BezierCurve curve, float explosionTime, Vector3 explosionPoint)
    {
        var points = _lineRenderer.Points;
        points.Clear();
        for (var i = 0; i < _resolution; i++)
        {
            var t = (float)i / _resolution;
            points.Add(explosionTime < t ? explosionPoint : curve.GetPointAt(t));
        }

        points.Add(explosionPoint);
    }
}
