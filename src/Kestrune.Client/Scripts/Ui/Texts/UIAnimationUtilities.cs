/*
 * Hides an object after a delay, once its routine is run.
 */
namespace Kestrune.UI;

public static class UIAnimationUtilities
{
    public static IEnumerable<Wait> HideAfterDelay(float delay, SceneObject target)
    {
        yield return Wait.Seconds(delay);
        target.ActiveSelf = false;
    }
}
