namespace Kestrune.FeatureSplashFeedback.Controller;

/// <summary>Tells characters when they step into a liquid and out of it, for the splashes.</summary>
public sealed class SplashAreaController : ArenaBaseController
{
    /// <summary>From the trigger's object up to the surface.</summary>
    internal float _surfaceVerticalOffset = 0.6f;

    internal ColliderTriggerRetranslator _colliderTriggerRetranslator = null!;
    internal SplashType _splashType = SplashType.None;

    public SplashAreaController()
    {
        lifecycle.onInitialize += () => check(_colliderTriggerRetranslator);
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(_colliderTriggerRetranslator.onEnter, HandleEnter);
            lifecycle.Observe(_colliderTriggerRetranslator.onExit, HandleExit);
        };
    }

    private void HandleEnter(SceneObject trigger, Collider collider)
    {
        if (collider.TryGetCharacter(out var character))
            character.OnEnterSplash(_splashType, trigger.Position.Y + _surfaceVerticalOffset);
    }

    private void HandleExit(SceneObject trigger, Collider collider)
    {
        if (collider.TryGetCharacter(out var character))
            character.OnExitSplash(_splashType);
    }
}
