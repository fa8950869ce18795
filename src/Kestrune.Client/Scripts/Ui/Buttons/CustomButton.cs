namespace Kestrune.UI;

/// <summary>A button that also reports its press and its release, for controls that are held.</summary>
public sealed class CustomButton : Button, IDragHandler
{
    public event Action<Pointer>? onPointerDown;

    /// <summary>Raised even when the button is not interactable, so that a hold that began always ends.</summary>
    public event Action<Pointer>? onPointerUp;

    public event Action<Pointer>? onDrag;

    /// <summary>A press selects the button, until the next press anywhere else.</summary>
    public event Action? onSelected;

    public event Action? onDeselected;

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsUsable)
            return;
        if (!HasFocus)
        {
            World.Current.Get<UiSystem>().Focus = this;
            onSelected?.Invoke();
        }

        onPointerDown?.Invoke(pointer);
    }

    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        onPointerUp?.Invoke(pointer);
    }

    public void OnDragBegin(Pointer pointer) { }
    public void OnDrag(Pointer pointer) => onDrag?.Invoke(pointer);
    public void OnDragEnd(Pointer pointer) { }

    protected override void OnFocusLost() => onDeselected?.Invoke();
}
