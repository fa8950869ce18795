using static SDL.SDL3;

namespace Kestrune.Engine.Desktop;

internal sealed class DesktopPlatform(NativeWindow window, Screenshots screenshots) : Platform
{
    public override bool HasWindow => true;
    public override bool IsMinimised => window.IsMinimised;

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    // Addresses may come from a server, and the system would just as readily open a file or a program.
    public override void OpenInBrowser(Uri address)
    {
        if (!address.IsAbsoluteUri || address.Scheme is not ("http" or "https" or "mailto"))
            EngineLog.Warning($"{address} is not a web address.");
        else if (!SDL_OpenURL(address.AbsoluteUri))
            EngineLog.Warning($"{address} could not be opened: {SDL_GetError()}");
    }

    public override Task SaveScreenshot(string path) => screenshots.Request(path);

    public override void Resize(int width, int height) => window.Resize(width, height);
}
