namespace Kestrune.Core.View;

/// <summary>A ball, a metre across as authored, that waits in the ground before it rises.</summary>
public sealed class SphereAreaView : BaseViewBehaviour
{
    private const float SunkShare = 0.9f;

    internal SphereCollider _Collider = null!;

    private float _radius;
    private float _durationToAppear;

    /// <summary>Must be called before the view starts.</summary>
    public void Setup(float radius, float durationToAppear) =>
        (_radius, _durationToAppear) = (radius, durationToAppear);

    protected override void OnStart() => StartRoutine(Appear());

    private IEnumerable<Wait> Appear()
    {
        SceneObject.LocalScale = new Vector3(2 * _radius);
        var shift = Vector3.Up * (SunkShare * _Collider.Radius);
        SceneObject.Position -= shift;
        _Collider.Enabled = false;
        yield return Wait.Seconds(_durationToAppear);
        SceneObject.Position += shift;
        _Collider.Enabled = true;
    }
}
