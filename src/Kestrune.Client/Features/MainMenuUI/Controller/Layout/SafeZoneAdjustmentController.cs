/*
 * Fits rectangles to the screen's safe area on enable, and again whenever an update finds that the
 * screen size has changed.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Anchors rectangles to the part of the screen that nothing obscures.</summary>
public sealed class SafeZoneAdjustmentController : Behaviour
{
    public UiRect[] zonesToAdapt = [];

    public Vector2 previousScreenSize { get; private set; }

    public void ForceUpdate()
    {
        var screen = World.Current.Screen;
        previousScreenSize = screen.Size;
        // Anchors are fractions of the screen: on 1000 by 2000, a safe area from (0, 100) to
        // (1000, 1900) gives (0, 0.05) and (1, 0.95).
        foreach (var zone in zonesToAdapt)
            zone.SetAnchors(screen.SafeArea.Min / screen.Size, screen.SafeArea.Max / screen.Size);
    }

    protected override void OnEnable() => ForceUpdate();

    protected override void OnUpdate()
    {
        if (World.Current.Screen.Size != previousScreenSize)
            ForceUpdate();
    }
}
