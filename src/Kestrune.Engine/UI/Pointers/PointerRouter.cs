/*
 * Route keeps one Pointer for each id and passes every move, press and release through Move first,
 * so that position, hover and drag are up to date before Press or Release acts. Press records
 * where and on what the pointer went down, Move turns a long enough movement into a drag, and
 * Release ends in a drop or a click and then clears the press. Gather picks the handlers, and Send
 * logs what one throws so that the rest are still called. The lists held here are refilled at each
 * use; what must outlast an event is kept on the Pointer.
 */
namespace Kestrune.Engine.UI;

/// <summary>
/// Turns raw pointer input into hovers, presses, clicks, drags and drops, for each pointer on its own.
/// </summary>
internal sealed class PointerRouter(UiSystem system)
{
    private const int KeyboardPointer = -2;

    private readonly Dictionary<int, Pointer> _pointers = [];
    private readonly List<IHoverHandler> _hovered = [];
    private readonly List<IClickHandler> _clicked = [];
    private readonly List<IDropHandler> _dropped = [];
    private readonly List<IWheelHandler> _wheeled = [];

    /// <summary>The mouse has left the window, and hovers nothing until it moves again.</summary>
    private bool _mouseAway;

    public void Route(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                Move(input);
                break;
            case InputKind.PointerDown:
                Press(Move(input));
                break;
            case InputKind.PointerUp:
                Release(Move(input));
                break;
            case InputKind.Wheel:
                Gather(system.ElementAt(World.Current.Input.MousePosition), _wheeled);
                Send(_wheeled, input.Wheel, static (handler, notches) => handler.OnWheel(notches));
                break;
            case InputKind.PointerLeave:
                _mouseAway = true;
                if (_pointers.TryGetValue(InputEvent.Mouse, out var mouse))
                    Hover(mouse, null);
                break;
        }
    }

    /// <summary>A whole click, made for a key, that leaves the real pointers alone.</summary>
    public void Tap(Vector2 position)
    {
        Route(new InputEvent(InputKind.PointerDown, Pointer: KeyboardPointer, Position: position));
        // Both events have the same position, so Delta is zero at the release and Move returns
        // before it could begin a drag.
        Route(new InputEvent(InputKind.PointerUp, Pointer: KeyboardPointer, Position: position));
    }

    /// <summary>Elements come and go under a mouse that stands still.</summary>
    public void RefreshMouseHover()
    {
        // Without the first test, a mouse that has left would hover the element at its last
        // position again.
        if (!_mouseAway && _pointers.TryGetValue(InputEvent.Mouse, out var mouse))
            Hover(mouse, system.ElementAt(mouse.Position));
    }

    private static void Send<T, TArgument>(List<T> handlers, TArgument argument, Action<T, TArgument> call)
    {
        foreach (var handler in handlers)
            Send(handler, argument, call);
    }

    private static void Send<T, TArgument>(T handler, TArgument argument, Action<T, TArgument> call)
    {
        try
        {
            // Tests IsAlive, not IsRunning, so that a handler switched off since it was gathered
            // still hears the exit, the release or the end of its drag.
            if (handler is Behaviour { IsAlive: true })
                call(handler, argument);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, handler);
        }
    }

    /// <returns>The element that the handlers are on.</returns>
    private static SceneObject? Gather<T>(SceneObject? element, List<T> handlers)
    {
        handlers.Clear();
        for (; element is not null; element = element.Parent)
        {
            AddHandlers(element, handlers);
            if (handlers.Count > 0)
                break;
        }

        return element;
    }

    private static void AddHandlers<T>(SceneObject element, List<T> handlers)
    {
        foreach (var behaviour in element.Behaviours)
        {
            if (behaviour.IsRunning && behaviour is T handler)
                handlers.Add(handler);
        }
    }

    private static void BeginDrag(Pointer pointer)
    {
        var handlers = pointer.Dragging;
        // Starts from PressedOn, since the pointer may have left that element by the time it has
        // moved far enough.
        for (var element = Gather(pointer.PressedOn, handlers); element is not null;)
        {
            // Runs backwards so that a removal does not shift a handler that is still to be asked.
            for (var i = handlers.Count - 1; i >= 0; i--)
            {
                if (!handlers[i].WantsDrag(pointer))
                    handlers.RemoveAt(i);
            }

            if (handlers.Count > 0)
            {
                pointer.Dragged = element;
                Send(handlers, pointer, static (handler, pointer) => handler.OnDragBegin(pointer));
                return;
            }

            // All declined, so the search goes on above. If it reaches the top, Dragged stays null
            // and Move asks again at the next movement.
            element = Gather(element.Parent, handlers);
        }
    }

    private Pointer Move(InputEvent input)
    {
        if (input.Pointer == InputEvent.Mouse)
            _mouseAway = false;
        if (!_pointers.TryGetValue(input.Pointer, out var pointer))
            _pointers[input.Pointer] = pointer = new Pointer(input.Pointer);
        pointer.Delta = input.Position - pointer.Position;
        pointer.Position = input.Position;
        Hover(pointer, system.ElementAt(pointer.Position));
        if (!pointer.IsDown || pointer.Delta == Vector2.Zero)
            return pointer;

        // Measured from the press and not from the last event, so slow drags count: with a
        // threshold of 10, moves of 4 pixels one way begin the drag at the third, at 12. Dragging
        // is empty until then, which makes the send below do nothing.
        if (pointer.Dragged is null && (pointer.Position - pointer.PressPosition).Length() > system.DragThreshold)
            BeginDrag(pointer);
        Send(pointer.Dragging, pointer, static (handler, pointer) => handler.OnDrag(pointer));
        return pointer;
    }

    private void Hover(Pointer pointer, SceneObject? over)
    {
        pointer.Over = over;
        _hovered.Clear();
        for (var element = over; element is not null; element = element.Parent)
            AddHandlers(element, _hovered);

        // Only the differences are sent, exits before enters: moving between two children of one
        // element tells that element nothing. A null target exits all.
        foreach (var left in pointer.Hovering)
        {
            if (!_hovered.Contains(left))
                Send(left, pointer, static (handler, pointer) => handler.OnPointerExit(pointer));
        }

        foreach (var entered in _hovered)
        {
            if (!pointer.Hovering.Contains(entered))
                Send(entered, pointer, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }

        pointer.Hovering.Clear();
        pointer.Hovering.AddRange(_hovered);
    }

    private void Press(Pointer pointer)
    {
        // A window that lost the pointer may have missed the last release.
        if (pointer.IsDown)
        {
            // With no pressed element, Release still ends the old press and drag for their
            // handlers but cannot make a click.
            pointer.PressedOn = null;
            Release(pointer);
        }

        // A press on nothing also drops the focus, as null is not true. This comes before
        // OnPointerDown, so a handler can set the focus anew.
        if (system.Focus is { } focus && pointer.Over?.IsWithin(focus.SceneObject) != true)
            system.Focus = null;
        (pointer.IsDown, pointer.PressPosition, pointer.PressedOn) = (true, pointer.Position, pointer.Over);
        Gather(pointer.Over, pointer.Pressing);
        Send(pointer.Pressing, pointer, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private void Release(Pointer pointer)
    {
        pointer.IsDown = false;
        Send(pointer.Pressing, pointer, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (pointer.Dragged is not null)
        {
            Gather(pointer.Over, _dropped);
            Send(_dropped, pointer, static (handler, pointer) => handler.OnDrop(pointer));
            Send(pointer.Dragging, pointer, static (handler, pointer) => handler.OnDragEnd(pointer));
        }
        else if (Gather(pointer.PressedOn, _clicked) == Gather(pointer.Over, _clicked))
        {
            // The elements compared are those with click handlers, not those hit, so a press on a
            // button's label and a release on its icon still click the button. If neither search
            // found one, both are null and the list is empty.
            Send(_clicked, pointer, static (handler, pointer) => handler.OnPointerClick(pointer));
        }

        pointer.Pressing.Clear();
        pointer.Dragging.Clear();
        pointer.Dragged = pointer.PressedOn = null;
        // Other pointers hover nothing once released; the mouse stays where it is.
        if (pointer.Id != InputEvent.Mouse)
            Hover(pointer, null);
    }
}
