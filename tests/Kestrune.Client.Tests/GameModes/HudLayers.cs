using Kestrune.Content.Kit;
using Kestrune.FeatureCharacterUI.Controller;
using Kestrune.FeatureInGameOverlay.Controller;

namespace Kestrune.Client.Tests;

/// <summary>
/// A match's HUD as the bars over the heroes see it: their layer, which keeps under the HUD's counters, and the main
/// layer that a mode or a lesson adds its own pieces to, with any other pieces given.
/// </summary>
internal sealed class HudLayers
{
    public HudLayers(params SceneObject[] more)
    {
        Bars = new CharacterUIHookController { keepUnder = [Counters] };
        Ui.Canvas("HUD", 0).Size(1920, 1080).Containing(
        [
            Ui.Layer("Characters").With(Bars),
            Ui.Canvas("Main layer", 1).Grouped().With(Main).Bind(out Main._canvasGroup),
            .. more,
        ]).Place();
    }

    public UiRect Counters { get; } = Ui.Element("Counters").Rect;
    public CharacterUIHookController Bars { get; }
    public MainLayerUIHookController Main { get; } = new();

    public void Deconstruct(out UiRect counters, out CharacterUIHookController bars, out MainLayerUIHookController main) =>
        (counters, bars, main) = (Counters, Bars, Main);
}
