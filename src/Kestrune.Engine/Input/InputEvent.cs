namespace Kestrune.Engine.Input;

public enum InputKind
{
    /// <summary>Also sent again while a key is held, for text editing.</summary>
    KeyDown,
    KeyUp,
    Text,
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,

    /// <summary>The mouse has left the window: nothing is under it until it moves in again.</summary>
    PointerLeave,
}

/// <summary>One thing the player did. Positions are pixels from the bottom left of the screen.</summary>
/// <param name="Pointer"><see cref="Mouse"/> for the primary mouse button; fingers count from 0.</param>
/// <param name="Wheel">Notches; positive Y is away from the player.</param>
public readonly record struct InputEvent(
    InputKind Kind,
    Key Key = Key.None,
    string? Text = null,
    int Pointer = InputEvent.Mouse,
    Vector2 Position = default,
    Vector2 Wheel = default)
{
    public const int Mouse = -1;
}
