/*
 * Turns pointer drags into press, move and release calls on the callbacks, which OnWake must have
 * fetched before the first event arrives.
 */
namespace Kestrune.UI;

/// <summary>Passes drags on to the <see cref="IDragAndDropCallbacks"/> beside it.</summary>
public sealed class DragAndDropEventsListener : Behaviour, IDragHandler
{
    private IDragAndDropCallbacks _callbacks = null!;

    public void HandleOnClick() => _callbacks.isDragging = false;
    public void OnDrag(Pointer pointer) => _callbacks.OnDrag(pointer.Delta);

    public void OnDragBegin(Pointer pointer)
    {
        _callbacks.isDragging = true;
        _callbacks.OnPress(pointer.Position);
    }

    public void OnDragEnd(Pointer pointer)
    {
        // The flag falls only after OnRelease, so the release handler still sees isDragging as
        // true.
        _callbacks.OnRelease(pointer.Position);
        _callbacks.isDragging = false;
    }

    protected override void OnWake() => _callbacks = SceneObject.Require<IDragAndDropCallbacks>();
}
