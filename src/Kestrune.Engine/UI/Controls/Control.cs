namespace Kestrune.Engine.UI;

/// <summary>An element that the player operates. It keeps the state; how that looks is up to the content.</summary>
public abstract class Control : UiBehaviour, IHoverHandler, IPressHandler
{
    private int _hovers;
    private int _presses;

    public bool Interactable { get; set; } = true;

    /// <summary>Running and interactable, as is every group above it.</summary>
    public bool IsUsable => IsRunning && Interactable && UiGroup.AllowsInteraction(SceneObject);

    public bool IsHovered => _hovers > 0;
    public bool IsPressed => _presses > 0;
    public bool HasFocus => World.Current.Get<UiSystem>().Focus == this;

    public virtual void OnPointerEnter(Pointer pointer) => _hovers++;
    public virtual void OnPointerExit(Pointer pointer) => _hovers--;
    public virtual void OnPointerDown(Pointer pointer) => _presses++;
    public virtual void OnPointerUp(Pointer pointer) => _presses--;

    internal virtual void OnKeyboard(InputEvent input) { }

    protected internal virtual void OnFocusLost() { }

    protected override void OnDisable() => DropFocus();

    private protected void DropFocus()
    {
        if (HasFocus)
            World.Current.Get<UiSystem>().Focus = null;
    }
}
