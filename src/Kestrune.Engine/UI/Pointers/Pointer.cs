namespace Kestrune.Engine.UI;

/// <summary>
/// The mouse or one finger. Handlers are given this same object for every event, so they copy what they keep.
/// </summary>
public sealed class Pointer(int id)
{
    /// <summary><see cref="InputEvent.Mouse"/>, or the finger's number.</summary>
    public int Id { get; } = id;

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }
    public bool IsDown { get; internal set; }

    /// <summary>The nearest element under it.</summary>
    public SceneObject? Over { get; internal set; }

    /// <summary>The element being dragged, from the drag's beginning until after the drop and the drag's end.</summary>
    public SceneObject? Dragged { get; internal set; }

    internal SceneObject? PressedOn { get; set; }
    internal List<IHoverHandler> Hovering { get; } = [];
    internal List<IPressHandler> Pressing { get; } = [];
    internal List<IDragHandler> Dragging { get; } = [];
}
