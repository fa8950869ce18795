/*
 * Keeps an on/off state whose setter also swaps the face. A release flips it before raising
 * onClick, so handlers read the new value.
 */
namespace Kestrune.UI;

/// <summary>Flips at every release.</summary>
public sealed class ToggleableButton : TwoFacedControl
{
    public event Action? onClick;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            ShowActive(value);
        }
    }

    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        IsOn = !IsOn;
        onClick?.Invoke();
    }
}
