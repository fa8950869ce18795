namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Gives the main camera the arena's own background in place of the sky.</summary>
public sealed class RenderSettingsOverrideController : Behaviour
{
    public Color backgroundColor = new(0.5f, 0.5f, 0.5f, 1);

    protected override void OnStart()
    {
        if (Camera.Main is { } camera)
            camera.Background = backgroundColor;
    }
}
