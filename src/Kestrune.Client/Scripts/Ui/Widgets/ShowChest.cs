/*
 * Sets the Show flag of the chest and canvas animators in one call, so both get the same value.
 */
namespace Kestrune.UI;

public sealed class ShowChest : Behaviour
{
    private static readonly AnimationName Show = "Show";

    internal Animator _chestAnimator = null!;
    internal Animator _canvasAnimator = null!;

    public void ControlCall_ToggleAnimators(bool enable)
    {
        _chestAnimator.SetBool(Show, enable);
        _canvasAnimator.SetBool(Show, enable);
    }
}
