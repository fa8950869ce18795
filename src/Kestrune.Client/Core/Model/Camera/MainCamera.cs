/*
 * Keeps the arena's camera and an index into the settings that the arena's definition names.
 * Initialization loads those settings and announces the current one; CycleCameraSettings steps on
 * and announces again. Before initialization the definitions are null, so currentCameraSettings
 * can't be read yet.
 */
namespace Kestrune.Core.Model;

/// <summary>The arena's camera, and which of the arena's camera settings it uses.</summary>
public sealed class MainCamera : ArenaComponent
{
    public Event<CameraSettings> onCameraSettingsChanged = new("MainCamera.onCameraSettingsChanged");

    private Camera? _camera;
    private int _currentSettingsIndex;

    public MainCamera(Game game, Arena arena, Camera? camera) : base(game, arena)
    {
        _camera = camera;
        lifecycle.onInitialize += () =>
        {
            cameraSettingsDefinitions =
                game.staticData.cameraSettingsDefinitionsByName[arena.definition.cameraSettings];
            onCameraSettingsChanged.Invoke(currentCameraSettings);
        };
    }

    public Camera? camera
    {
        // A camera that is missing or no longer live is replaced by Camera.Main, which is kept for
        // later reads.
        get => _camera.IsLive() ? _camera : _camera = Camera.Main;
        set => _camera = value;
    }

    public CameraSettingsDefinitions cameraSettingsDefinitions { get; private set; } = null!;
    public CameraSettings currentCameraSettings => cameraSettingsDefinitions.settings[_currentSettingsIndex];
    public Quaternion rotation => camera?.SceneObject.Rotation ?? Quaternion.Identity;

    public void CycleCameraSettings()
    {
        // Wraps around: with three settings, index 2 becomes (2 + 1) % 3 = 0.
        _currentSettingsIndex = (_currentSettingsIndex + 1) % cameraSettingsDefinitions.settings.Length;
        onCameraSettingsChanged.Invoke(currentCameraSettings);
    }
}
