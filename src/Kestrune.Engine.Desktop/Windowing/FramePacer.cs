using static SDL.SDL3;

namespace Kestrune.Engine.Desktop;

/// <summary>Sleeps away what is left of each frame's share of a second.</summary>
internal sealed class FramePacer
{
    private ulong _due;

    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;
        var now = SDL_GetTicksNS();
        if (now < _due)
            SDL_DelayPrecise(_due - now);

        // A late frame is not made up for with a run of short ones.
        _due = Math.Max(_due, now) + 1_000_000_000 / (ulong)framesPerSecond;
    }
}
