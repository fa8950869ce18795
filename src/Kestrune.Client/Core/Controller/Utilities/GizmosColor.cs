namespace Kestrune.Core.Controller;

/// <summary>Sets the colour of debug drawing until disposed, as a scope: <c>using (Color.Red.ForGizmos())</c>.</summary>
public readonly struct GizmosColor : IDisposable
{
    private readonly Color _before;

    public GizmosColor(Color color)
    {
        _before = current;
        current = color;
    }

    /// <summary>The colour that debug lines are drawn in.</summary>
    public static Color current { get; private set; } = Color.White;

    public void Dispose() => current = _before;
}

public static class GizmosColorExtensions
{
    public static GizmosColor ForGizmos(this Color color) => new(color);
}
