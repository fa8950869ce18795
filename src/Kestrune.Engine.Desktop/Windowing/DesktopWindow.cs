using Silk.NET.OpenGL;

namespace Kestrune.Engine.Desktop;

/// <summary>Shows a world in a window and feeds it the player's input, until the world ends.</summary>
public sealed class DesktopWindow : EngineSystem
{
    private const int MinimisedFrameRate = 30;

    // The dots per inch of a display at the system's scale of 1, which the world's screen assumes until a window opens.
    private const float DotsPerInchAtScaleOne = 96;

    private readonly World _world;
    private readonly WindowOptions _options;
    private readonly NativeWindow _window;
    private readonly EventPump _events;
    private readonly FrameComposer _composer;
    private readonly Screenshots _screenshots = new();
    private readonly FramePacer? _pacer;

    private DesktopWindow(World world, WindowOptions options)
    {
        _world = world;
        _options = options;
        _window = new NativeWindow(options.Title, world.Screen.Width, world.Screen.Height);
        var platform = new DesktopPlatform(_window, _screenshots);
        _events = new EventPump(world, _window, platform, options.IgnoresInput);
        _composer = new FrameComposer(GL.GetApi(NativeWindow.FindFunction), world);
        _pacer = world.Options.Time is VirtualTime ? null : new FramePacer();
        NativeWindow.WaitForDisplayRefresh(_pacer is not null);
        world.Screen.VSyncCount = _pacer is null ? 0 : 1;
        world.Screen.RefreshRate = _window.RefreshRate ?? world.Screen.RefreshRate;
        world.Platform = platform;
        FollowSize();
    }

    public override SystemOrder Order => SystemOrder.Presentation;

    /// <summary>
    /// The meshes, textures and targets held for drawing between frames, which a leak in the drawing makes grow.
    /// </summary>
    public int GraphicsEntries => _composer.GraphicsEntries;

    /// <summary>Call it before any content is built. The window starts at the size of the world's screen.</summary>
    /// <exception cref="DisplayUnavailableException">There is no display, or it has no OpenGL 3.3.</exception>
    public static DesktopWindow Open(World world, WindowOptions options)
    {
        try
        {
            return world.Add(new DesktopWindow(world, options));
        }
        catch (DllNotFoundException exception)
        {
            throw new DisplayUnavailableException(
                $"{options.Title} cannot open a window: a native library is missing on this system.", exception);
        }
    }

    protected internal override void PollInput()
    {
        _pacer?.Wait(_window.IsMinimised ? MinimisedFrameRate : _world.Screen.TargetFrameRate);
        _events.Run();
        FollowSize();
    }

    protected internal override void Render()
    {
        _window.PresentHeld();
        if (!_screenshots.AreWanted && (Clock.Frame % _options.DrawEvery != 0 || _window.IsMinimised))
            return;
        try
        {
            _composer.Draw();

            // A window that draws only now and then would keep a picture shown for the first time blank until its
            // next drawing, and the screenshot would show what a player sees for a single frame at most.
            if (_screenshots.AreWanted && _composer.HasUndeveloped)
                _composer.Draw();
        }
        finally
        {
            // Even a frame that failed answers its screenshots, or whoever awaits one would hang.
            if (_screenshots.AreWanted)
            {
                using (var frame = _composer.ReadScreen())
                    _screenshots.Save(frame);

                // A frame and its encoding are megabytes, which the allocator would keep for whatever comes next.
                NativeHeap.Release();
            }
        }

        // The driver finishes colouring the window only as it is shown, and the next frame's game needs the processor
        // alone: handed over now, the picture is coloured meanwhile, and shown as the next frame is drawn.
        _composer.HandOver();
        _window.HoldPresent();
    }

    protected internal override void Shutdown()
    {
        _composer.Dispose();
        _window.Dispose();
    }

    private void FollowSize()
    {
        var (width, height) = _window.PixelSize;
        _world.Screen.Resize(width, height);
        _world.Screen.DotsPerInch = DotsPerInchAtScaleOne * _window.DisplayScale;
    }
}
