/*
 * Turns its object each frame by three rates times the frame's length, so the speed does not
 * follow the frame rate.
 */
namespace Kestrune.UI;

public sealed class RotateOnUpdate : BaseViewBehaviour
{
    internal float _XAnglePerSecond;
    internal float _YAnglePerSecond;
    internal float _ZAnglePerSecond;

    protected override void OnUpdate()
    {
        var turn =
            Quaternion.FromEuler(new Vector3(_XAnglePerSecond, _YAnglePerSecond, _ZAnglePerSecond) * Clock.Delta);
        // Normalizing keeps rounding errors from building up over many multiplied turns.
        SceneObject.LocalRotation = Quaternion.Normalize(SceneObject.LocalRotation * turn);
    }
}
