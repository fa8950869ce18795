namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Removes a canvas, so that what it held is drawn with whatever it has been deployed under.</summary>
public sealed class TutorialCanvasHack : ArenaUIBaseController
{
    public UiCanvas _canvas = null!;

    public TutorialCanvasHack() => lifecycle.onEnable += () =>
    {
        _canvas.Destroy();
        Destroy();
    };
}
