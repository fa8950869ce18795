/*
 * Each late update moves the rig to the focused character's smoothed position and, while a target
 * pose is pending, advances the camera towards it. A settings change, a focus change and the start
 * of a match each restart the easing through ApplyCurrentSettings, which captures the start pose
 * and computes the target. The camera's position is written through CameraShake's rest position,
 * so that easing and shaking can overlap.
 */
namespace Kestrune.Core.Controller;

/// <summary>
/// Keeps the camera's rig on the focused character, and eases the camera to the pose of its settings.
/// </summary>
public sealed class MainCameraController : ArenaBaseController
{
    public const float APPROX_CHARACTER_HALF_HEIGHT = 1;

    /// <summary>Carries the audio listener.</summary>
    public SceneObject mainCameraRoot = null!;

    internal Camera _camera = null!;

    private MainCamera _mainCamera = null!;
    private FocusedCharacter _focusedCharacter = null!;
    private CameraShake _shake = null!;
    private CameraValues _oldCameraValues;
    /// <summary>
    /// Null while no animation is pending; the late update then only moves the rig.
    /// </summary>
    private CameraValues? _nextCameraValues;
    private float _elapsed;

    /// <summary>
    /// How many times the settings were applied since the camera last came to rest. Each one advances the animation,
    /// so a change made during another ends sooner.
    /// </summary>
    private int _steps;

    public MainCameraController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onCacheReferences += () => _mainCamera = arena.components.Get<MainCamera>();
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onDisable += () => AudioServiceController.singleton?.MoveListener(null, Vector3.Zero);
    }

    private void HandleInitialize()
    {
        if (Camera.Main is { } other && other != _camera)
            other.Enabled = false;

        _mainCamera.camera = _camera;
        // Has to be set before ApplyCurrentSettings, which reads the rest position from it.
        _shake = _camera.SceneObject.GetOrAdd<CameraShake>();
        ApplyCurrentSettings();
        AudioServiceController.singleton?.MoveListener(
            mainCameraRoot, Vector3.Forward * AudioServiceController.distForward);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_mainCamera.onCameraSettingsChanged, _ => ApplyCurrentSettings());
        lifecycle.Observe(_focusedCharacter.onFocusChange, _ => ApplyCurrentSettings());
        lifecycle.Observe(arena.events.onLateUpdate, HandleLateUpdate);
        lifecycle.Observe(arena.match.events.onStartMatch, ApplyCurrentSettings);
    }

    private void ApplyCurrentSettings()
    {
        // The start is the camera's present pose, not the former target, so a change in
        // mid-animation carries on without a jump. The rest position leaves out the offset of a
        // running shake.
        _oldCameraValues = new CameraValues(_shake.restPosition, _camera.FieldOfView, _camera.SceneObject.Rotation);
        _nextCameraValues = CameraValues.Of(_mainCamera.currentCameraSettings);
        (_elapsed, _steps) = (0, _steps + 1);
    }

    private void HandleLateUpdate()
    {
        SceneObject.Position = _focusedCharacter.currentFocusSmoothedPosition;
        if (_nextCameraValues is not { } next)
            return;

        // After two changes without a rest between them, _steps is 2 and time counts double: an
        // animation of 1 second ends 0.5 seconds after the second change.
        _elapsed += Clock.Delta * _steps;
        var duration = _mainCamera.cameraSettingsDefinitions.animationDuration;
        // A duration of 0 fails the comparison and gives 1 at once, without a division by zero.
        var ratio = _elapsed < duration ? _elapsed / duration : 1;
        _shake.restPosition = Vector3.Lerp(_oldCameraValues.localPosition, next.localPosition, ratio);
        _camera.SceneObject.Rotation = Quaternion.Lerp(_oldCameraValues.rotation, next.rotation, ratio);
        _camera.FieldOfView = Scalar.Lerp(_oldCameraValues.fov, next.fov, ratio);
        // The exact comparison works because a finished animation is assigned the literal 1.
        if (ratio == 1)
            (_nextCameraValues, _steps) = (null, 0);
    }

    public readonly record struct CameraValues(Vector3 localPosition, float fov, Quaternion rotation)
    {
        public static CameraValues Of(CameraSettings settings)
        {
            // With pitch and yaw 0 and a distance of 10, the camera sits 10 units behind the rig.
            // It looks at a point 1 unit above the rig's origin, shifted along the yaw by
            // depthCorrection.
            var offset = Quaternion.FromEuler(settings.pitch, settings.yaw, 0) * (Vector3.Back * settings.distance);
            var lookAt = Vector3.Up * APPROX_CHARACTER_HALF_HEIGHT
                + Vector3.FromYaw(settings.yaw) * settings.depthCorrection;
            return new CameraValues(offset, settings.fov, QuaternionUtil.LookRotationSafe(lookAt - offset));
        }
    }
}
