/*
 * Draws a meter by its Y scale, flat on waking and then set each frame to the value, clamped to
 * 0..1.
 */
namespace Kestrune.UI;

public sealed class SimpleScaleMeterView : MeterView
{
    protected override void OnWake()
    {
        base.OnWake();
        SceneObject.LocalScale = new Vector3(1, 0, 1);
    }

    protected override void OnUpdate()
    {
        image?.Color = color.WithAlpha(alpha);
        SceneObject.LocalScale = new Vector3(1, Scalar.Clamp01(value), 1);
    }
}
