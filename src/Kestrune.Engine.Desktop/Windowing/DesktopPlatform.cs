using static SDL.SDL3;

namespace Kestrune.Engine.Desktop;

internal sealed class DesktopPlatform(NativeWindow window, Screenshots screenshots) : Platform
{
    private bool _cursorHeld;

    public override bool HasWindow => true;
    public override bool IsMinimised => window.IsMinimised;

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override bool HoldsCursor
    {
        get;
        set
        {
            field = value;
            FollowFocus(window.HasFocus);
        }
    }

    // Addresses may come from a server, and the system would just as readily open a file or a program.
    public override bool OpenInBrowser(Uri address)
    {
        if (!address.IsAbsoluteUri || address.Scheme is not ("http" or "https" or "mailto"))
            EngineLog.Warning($"{Logged(address)} is not a web address.");
        else if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        else
            EngineLog.Warning($"{Logged(address)} could not be opened: {SDL_GetError()}");
        return false;
    }

    public override Task SaveScreenshot(string path) => screenshots.Request(path);

    public override void Resize(int width, int height) => window.Resize(width, height);

    /// <summary>A player who turns to another window expects the cursor there, and the hold again on coming back.</summary>
    public void FollowFocus(bool hasFocus)
    {
        if (_cursorHeld != (HoldsCursor && hasFocus))
            window.HoldCursor(_cursorHeld = !_cursorHeld);
    }
}
