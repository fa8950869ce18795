/*
 * Swaps the two containers on press and release, starting from the inactive face on wake.
 */
namespace Kestrune.UI;

/// <summary>Shows its active face while it is held.</summary>
public sealed class ObjectSwitcherButton : TwoFacedControl
{
    public event Action? onPointerDown;
    public event Action? onPointerUp;

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        // The face changes before the event is raised, so a handler finds the control already in
        // its new state.
        ShowActive(true);
        onPointerDown?.Invoke();
    }

    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        ShowActive(false);
        onPointerUp?.Invoke();
    }

    protected override void OnWake() => ShowActive(false);
}
