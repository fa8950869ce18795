/*
 * Runs an action on a button's press or release by adding a relay behaviour to its scene object.
 * Each call adds a further relay, so two calls on one button run both actions.
 */
namespace Kestrune.UI;

public static class ButtonExtensions
{
    public static void PerformActionOnPointerDown(this Button button, Action action) =>
        button.SceneObject.Add(new PressRelay(action, null));

    public static void PerformActionOnPointerUp(this Button button, Action action) =>
        button.SceneObject.Add(new PressRelay(null, action));

    private sealed class PressRelay(Action? onDown, Action? onUp) : Behaviour, IPressHandler
    {
        public void OnPointerDown(Pointer pointer) => onDown?.Invoke();
        public void OnPointerUp(Pointer pointer) => onUp?.Invoke();
    }
}
