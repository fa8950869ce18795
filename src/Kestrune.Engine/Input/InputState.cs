using System.Runtime.InteropServices;

namespace Kestrune.Engine.Input;

/// <summary>Keys and pointers as of this frame. A window and a scripted player feed it in the same way.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<int> _touches = [];
    private List<InputEvent> _queued = [];
    private List<InputEvent> _current = [];

    /// <summary>Everything that happened since the last frame, in order.</summary>
    public ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(_current);

    public Vector2 MousePosition { get; private set; }
    public bool IsMouseHeld { get; private set; }
    public bool WasMousePressed { get; private set; }
    public Vector2 Wheel { get; private set; }

    /// <summary>The fingers that are on the screen.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>Set while a text field has the keyboard, so that the window sends text.</summary>
    public bool WantsText { get; set; }

    public bool IsHeld(Key key) => _held.Contains(key);
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Queues an event for the next frame.</summary>
    public void Send(InputEvent input) => _queued.Add(input);

    internal void BeginFrame()
    {
        (_current, _queued) = (_queued, _current);
        _queued.Clear();
        _pressed.Clear();
        WasMousePressed = false;
        Wheel = Vector2.Zero;
        foreach (var input in _current)
            Apply(input);
    }

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.KeyDown when _held.Add(input.Key):
                _pressed.Add(input.Key);
                break;
            case InputKind.KeyUp:
                _held.Remove(input.Key);
                break;
            case InputKind.Wheel:
                Wheel += input.Wheel;
                break;
            case InputKind.PointerMove or InputKind.PointerDown or InputKind.PointerUp
                when input.Pointer == InputEvent.Mouse:
                MousePosition = input.Position;
                WasMousePressed |= input.Kind == InputKind.PointerDown;
                IsMouseHeld = input.Kind == InputKind.PointerMove ? IsMouseHeld : input.Kind == InputKind.PointerDown;
                break;
            case InputKind.PointerDown:
                _touches.Add(input.Pointer);
                break;
            case InputKind.PointerUp:
                _touches.Remove(input.Pointer);
                break;
        }
    }
}
