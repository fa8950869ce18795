/*
 * Keeps the hint button's container inactive from enabling until the match's onStartMatch event,
 * and passes a press on to the tutorial's ToggleHint.
 */
namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Offers a hint button from the start of the match.</summary>
public sealed class TutorialToggleHintController : TutorialSceneController
{
    internal SceneObject _container = null!;

    public TutorialToggleHintController()
    {
        lifecycle.onObserve += () =>
            lifecycle.Observe(arena.match.events.onStartMatch, () => _container.ActiveSelf = true);
        lifecycle.onEnable += () => _container.ActiveSelf = false;
    }

    public void UICallToggleHint() => tutorial.ToggleHint();
}
