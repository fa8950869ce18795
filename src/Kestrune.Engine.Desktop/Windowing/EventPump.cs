/*
 * Drains SDL's event queue on each Run and sends what it can translate to the world's input.
 * Quitting and changes of focus are handled first, so they still work when input is ignored.
 * Positions leave here in pixels counted from the bottom left, whether they come from the mouse or
 * a finger.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kestrune.Engine.Desktop;

/// <summary>Turns the system's events into the world's input, and tells the platform where the focus is.</summary>
internal sealed unsafe class EventPump(World world, NativeWindow window, DesktopPlatform platform, bool ignoresInput)
{
    // The system's finger ids are arbitrary; a finger's place in this list is its pointer number.
    private readonly List<SDL_FingerID?> _fingers = [];
    /// <summary>
    /// Mirrors whether SDL was last told to take text, so that it is told only on a change.
    /// </summary>
    private bool _takingText;

    public void Run()
    {
        // Checked once, before the queue is read: a wish for text that arises while events are
        // handled takes effect at the next Run.
        FollowTextFocus();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EVENT_QUIT)
                world.Quit();
            else if (next.Type is SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST)
                platform.FollowFocus(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
            else if (!ignoresInput && Translate(next) is { } input)
                world.Input.Send(input);
        }
    }

    private void FollowTextFocus()
    {
        if (_takingText == world.Input.WantsText)
            return;
        _takingText = !_takingText;
        _ = _takingText ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.Translate(e.key.scancode) is not Key.None and var key =>
            new InputEvent(e.key.down ? InputKind.KeyDown : InputKind.KeyUp, key),
        SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text, Text: e.text.GetText()),
        SDL_EVENT_MOUSE_MOTION => Mouse(InputKind.PointerMove, e.motion.x, e.motion.y),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Mouse(e.button.down ? InputKind.PointerDown : InputKind.PointerUp, e.button.x, e.button.y),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent(InputKind.PointerLeave),
        SDL_EVENT_MOUSE_WHEEL =>
            Mouse(InputKind.Wheel, e.wheel.mouse_x, e.wheel.mouse_y) with { Wheel = new Vector2(e.wheel.x, e.wheel.y) },
        SDL_EVENT_FINGER_DOWN => Finger(InputKind.PointerDown, e.tfinger),
        SDL_EVENT_FINGER_MOTION => Finger(InputKind.PointerMove, e.tfinger),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => Finger(InputKind.PointerUp, e.tfinger),
        _ => null,
    };

    /// <summary>
    /// SDL counts down from the top in window units. At a density of 2 and a height of 1080, a y of
    /// 100 becomes 1080 - 200 = 880.
    /// </summary>
    private InputEvent Mouse(InputKind kind, float x, float y) =>
        new(kind, Position: new Vector2(x * window.Density, world.Screen.Height - y * window.Density));

    private InputEvent? Finger(InputKind kind, SDL_TouchFingerEvent touch)
    {
        // A lifted finger leaves a null that the next one takes, so numbers stay small and the
        // others keep theirs. With fingers 0 and 1 down, lifting 0 and touching again gives 0, and
        // a third finger gets 2.
        if (kind == InputKind.PointerDown && !_fingers.Contains(null))
            _fingers.Add(null);
        // A move or lift of a finger that has no place here gives -1 and is dropped.
        var pointer = _fingers.IndexOf(kind == InputKind.PointerDown ? null : touch.fingerID);
        if (pointer < 0)
            return null;
        _fingers[pointer] = kind == InputKind.PointerUp ? null : touch.fingerID;
        return new InputEvent(kind, Pointer: pointer, Position: new Vector2(touch.x, 1 - touch.y) * world.Screen.Size);
    }
}
