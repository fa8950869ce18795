namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Adapts to the screen's shape when it is enabled, and again when the window is resized.</summary>
public abstract class AspectRatioController : GameBaseController
{
    private float _cachedRatio;

    protected AspectRatioController()
    {
        lifecycle.onEnable += AutoRefresh;
        lifecycle.onObserve += () => lifecycle.Observe(game.events.onUpdate, AutoRefresh);
    }

    public static float GetRenderingDisplayRatio() => World.Current.Screen.Aspect;

    public void AutoRefresh() => Refresh(GetRenderingDisplayRatio());

    public void Refresh(float ratio)
    {
        if (ratio != _cachedRatio)
            Apply(_cachedRatio = ratio);
    }

    protected abstract void Apply(float ratio);
}
