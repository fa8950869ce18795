/*
 * On each late update of the arena, turns the object by its direction to the camera that was main
 * at initialization, and leaves it alone once that camera is gone.
 */
namespace Kestrune.Core.Controller;

/// <summary>Tilts its object towards the camera while keeping it square to the screen.</summary>
public sealed class FaceCameraController : ArenaBaseController
{
    private Camera? _camera;

    public FaceCameraController()
    {
        lifecycle.onInitialize += () => _camera = Camera.Main;
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onLateUpdate, HandleLateUpdate);
    }

    private void HandleLateUpdate()
    {
        if (!_camera.IsLive())
            return;

        var toCamera = _camera.SceneObject.Position - SceneObject.Position;
        // Two coinciding positions give no direction to face, so the rotation stays as it was.
        if (toCamera.LengthSquared() <= float.Epsilon)
            return;

        SceneObject.EulerAngles =
            Quaternion.Facing(toCamera).EulerAngles with { Y = _camera.SceneObject.EulerAngles.Y - 180 };
    }
}
