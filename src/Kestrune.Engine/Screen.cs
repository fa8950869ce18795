namespace Kestrune.Engine;

/// <summary>The surface the game is laid out on. It has a size even when there is no window.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public Vector2 Size => new(Width, Height);
    /// <summary>The part that no notch or rounded corner hides, which in a window is all of it.</summary>
    public Rect SafeArea => new(Vector2.Zero, Size);

    public float Aspect => (float)Width / Height;
    public float DotsPerInch { get; set; } = 96;

    /// <summary>Frames a second that a window aims for; 0 or less means as many as it can draw.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Display refreshes that each frame waits for: 0 when frames are shown as soon as they are drawn.</summary>
    public int VSyncCount { get; set; }

    /// <summary>Of the display the window is on, in hertz. 60 where there is no display to ask.</summary>
    public int RefreshRate { get; set; } = 60;

    public void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
