/*
 * Receives a drag as positions at both ends and deltas between; the caller sets isDragging.
 */
namespace Kestrune.UI;

public interface IDragAndDropCallbacks
{
    bool isDragging { get; set; }

    void OnPress(Vector2 position);
    void OnRelease(Vector2 position);
    void OnDrag(Vector2 delta);
}
