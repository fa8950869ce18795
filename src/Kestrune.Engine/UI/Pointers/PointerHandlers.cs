namespace Kestrune.Engine.UI;

// An event goes to the nearest element, from the one under the pointer upwards, that has a running handler for it, and
// there to every such handler. Hovering alone reaches all the elements on the way up.

public interface IHoverHandler
{
    void OnPointerEnter(Pointer pointer);
    void OnPointerExit(Pointer pointer);
}

public interface IPressHandler
{
    void OnPointerDown(Pointer pointer);

    /// <summary>Follows every press, wherever the pointer is, and even if the handler has been switched off.</summary>
    void OnPointerUp(Pointer pointer);
}

public interface IClickHandler
{
    /// <summary>After the release of a press that ended on the same element and did not become a drag.</summary>
    void OnPointerClick(Pointer pointer);
}

/// <summary>A drag stays with the handlers that saw it begin, wherever their element is moved meanwhile.</summary>
public interface IDragHandler
{
    /// <summary>Declining leaves the drag to an element further up, such as a scrolling list.</summary>
    bool WantsDrag(Pointer pointer) => true;

    void OnDragBegin(Pointer pointer);
    void OnDrag(Pointer pointer);
    void OnDragEnd(Pointer pointer);
}

public interface IDropHandler
{
    /// <summary>Comes before the end of the drag.</summary>
    void OnDrop(Pointer pointer);
}

public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}
