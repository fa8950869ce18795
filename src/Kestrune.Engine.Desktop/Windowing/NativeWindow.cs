using SDL;
using static SDL.SDL3;

namespace Kestrune.Engine.Desktop;

/// <summary>The system's window with its OpenGL context.</summary>
internal sealed unsafe class NativeWindow : IDisposable
{
    private readonly SDL_GLContextState* _context;

    // A frame drawn but not yet shown.
    private bool _held;

    public NativeWindow(string title, int width, int height)
    {
        // Ctrl+C keeps its usual meaning, and a finger is never also a mouse.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);

        // With no display, SDL falls back on a driver that shows nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Abandon($"{title} needs a display, and none was found: start it from a desktop.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, InterfaceSurface.StencilBits);
        (width, height) = FitDesktop(width, height);
        Handle = SDL_CreateWindow(title, width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            throw Abandon(
                $"{title} needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}): a newer graphics " +
                "driver, or a software OpenGL such as Mesa's, brings it.");
        }

        SDL_SetWindowMinimumSize(Handle, MinimumWidth, MinimumHeight);
    }

    private const int MinimumWidth = 480, MinimumHeight = 270;

    /// <summary>
    /// The size asked for, shrunk to the same shape if it would not fit on the main display beside the system's own
    /// bars: a window wider than a small desktop would hide the edges of the interface.
    /// </summary>
    private static (int Width, int Height) FitDesktop(int width, int height)
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room) || room.w <= 0 || room.h <= 0)
            return (width, height);
        return FitInside(width, height, room.w, room.h);
    }

    /// <summary>
    /// A size of the shape of the first, no larger than the room given. The window's least size still holds on a
    /// display smaller than that, where the window goes past its edges.
    /// </summary>
    private static (int Width, int Height) FitInside(int width, int height, int roomWidth, int roomHeight)
    {
        var scale = MathF.Min(1, MathF.Min((float)roomWidth / width, (float)roomHeight / height));
        return (Math.Max(MinimumWidth, (int)(width * scale)), Math.Max(MinimumHeight, (int)(height * scale)));
    }

    public SDL_Window* Handle { get; }

    /// <summary>Pixels to each unit of the system's window coordinates.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public float DisplayScale => SDL_GetWindowDisplayScale(Handle);
    /// <summary>In hertz, or none when the system cannot tell.</summary>
    public int? RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is null || mode->refresh_rate <= 0 ? null : (int)MathF.Round(mode->refresh_rate);
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Whether the keyboard's input comes to this window.</summary>
    public bool HasFocus => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    public static void WaitForDisplayRefresh(bool wait) => SDL_GL_SetSwapInterval(wait ? 1 : 0);

    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(Handle, (int)(width / Density), (int)(height / Density));
        SDL_SyncWindow(Handle);

        // Some drivers resize the back buffer only at a swap.
        Present();
    }

    /// <summary>Shows what was drawn, and any picture held back for <see cref="PresentHeld"/>.</summary>
    public void Present()
    {
        _held = false;
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>Shows what was drawn at the next <see cref="PresentHeld"/> or <see cref="Present"/>.</summary>
    public void HoldPresent() => _held = true;

    public void PresentHeld()
    {
        if (_held)
            Present();
    }

    /// <summary>Keeps the cursor inside the window and out of sight, or lets it go.</summary>
    public void HoldCursor(bool hold)
    {
        if (!SDL_SetWindowMouseGrab(Handle, hold) || !(hold ? SDL_HideCursor() : SDL_ShowCursor()))
            EngineLog.Warning($"The cursor could not be {(hold ? "held" : "let go")}: {SDL_GetError()}");
    }

    public void Dispose()
    {
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        if (Handle is not null)
            SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private DisplayUnavailableException Abandon(string message)
    {
        Dispose();
        return new DisplayUnavailableException(message.ReplaceLineEndings(" "));
    }
}
