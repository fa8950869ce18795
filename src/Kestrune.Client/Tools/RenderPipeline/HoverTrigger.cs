namespace Kestrune.Tools;

/// <summary>Tells when the pointer comes over its element and leaves it.</summary>
public sealed class HoverTrigger : UiBehaviour, IHoverHandler
{
    public event Action? Entered;
    public event Action? Exited;

    public void OnPointerEnter(Pointer pointer) => Entered?.Invoke();
    public void OnPointerExit(Pointer pointer) => Exited?.Invoke();
}
