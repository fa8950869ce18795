namespace Kestrune.Core.View;

/// <summary>A wall that an ability has raised.</summary>
public sealed class WallAreaView : Behaviour
{
    /// <summary>The character that raised it, who can see through it.</summary>
    public int casterViewId { get; set; }
}
