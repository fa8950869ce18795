namespace Kestrune.Engine.Desktop;

public sealed record WindowOptions(string Title)
{
    /// <summary>Draws one frame in so many, and any that a screenshot asks for: for runs that nobody watches.</summary>
    public int DrawEvery { get; init; } = 1;

    /// <summary>Leaves the keys and pointers to a scripted player.</summary>
    public bool IgnoresInput { get; init; }
}
