/*
 * Receives press, click and drag events for a UI element and raises its own event for each,
 * provided both the overall switch and the flag for that kind allow it.
 */
namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>Passes on the pointer events of its element, each kind only while it is allowed.</summary>
public sealed class PointerEventHandler : UiBehaviour, IPressHandler, IClickHandler, IDragHandler
{
    /// <summary>
    /// When false it holds back all six kinds, whatever allowedInteractions says.
    /// </summary>
    public bool interactable = true;
    public AllowedInteractions allowedInteractions = new();

    public event Action? onPointerDown;
    public event Action? onPointerClick;
    public event Action? onPointerUp;
    public event Action<Pointer>? onBeginDrag;
    public event Action<Pointer>? onDrag;
    public event Action<Pointer>? onEndDrag;

    public void OnPointerDown(Pointer pointer) => If(allowedInteractions.PointerDown, onPointerDown)?.Invoke();
    public void OnPointerClick(Pointer pointer) => If(allowedInteractions.PointerClick, onPointerClick)?.Invoke();
    public void OnPointerUp(Pointer pointer) => If(allowedInteractions.PointerUp, onPointerUp)?.Invoke();
    public void OnDragBegin(Pointer pointer) => If(allowedInteractions.BeginDrag, onBeginDrag)?.Invoke(pointer);
    public void OnDrag(Pointer pointer) => If(allowedInteractions.Drag, onDrag)?.Invoke(pointer);
    public void OnDragEnd(Pointer pointer) => If(allowedInteractions.EndDrag, onEndDrag)?.Invoke(pointer);

    /// <summary>
    /// Gives null both when the event is blocked and when nobody listens, so the callers need a
    /// single null check. The flags are read at each event: switching interactable off during a
    /// drag also holds back its end.
    /// </summary>
    private T? If<T>(bool allowed, T? listeners) where T : Delegate => interactable && allowed ? listeners : null;

    /// <summary>
    /// Its values cannot be changed once made; assign a changed copy, such as one made using "with
    /// { Drag = false }".
    /// </summary>
    public sealed record AllowedInteractions(
        bool PointerDown = true,
        bool PointerClick = true,
        bool PointerUp = true,
        bool BeginDrag = true,
        bool Drag = true,
        bool EndDrag = true);
}
