namespace Kestrune.FeatureRenderingQuality;

/// <summary>Has the frame rate measured once a match is on the screen.</summary>
public sealed class RenderingQualityDetectorController : ArenaBaseController
{
    public RenderingQualityDetectorController() => lifecycle.onObserve += () => lifecycle.Observe(
        arena.events.onSetArenaCanvasVisible,
        isVisible =>
        {
            if (isVisible)
                game.renderingQualityService.DetectQualityForMatch();
        });
}
