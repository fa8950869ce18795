namespace Kestrune.Core.Model;

/// <summary>The grid in which characters, mines and bombs find each other.</summary>
public sealed class ArenaSpacialLookup(Game inGame, Arena inArena) : ArenaComponent(inGame, inArena)
{
    /// <summary>Seconds between two refreshes of what a character may come to see.</summary>
    public const float UPDATE_INTERVAL = 1;

    public Graph2DMipMap graph { get; } = new(minRange: 4, maxRange: 128, UPDATE_INTERVAL);
}
