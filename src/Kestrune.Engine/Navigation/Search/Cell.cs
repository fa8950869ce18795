using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Navigation;

/// <summary>
/// One square of walkable floor. A column of the grid holds one for each floor that is stacked there.
/// </summary>
internal struct Cell
{
    public const int None = -1;

    /// <summary>The sides, anticlockwise from above: the opposite of one is two further on.</summary>
    public const int East = 0, North = 1, West = 2, South = 3;

    public float Height;
    public byte Area;

    /// <summary>How many obstacles cover it.</summary>
    public ushort Blockers;

    /// <summary>For each side, the cell that one can step to.</summary>
    public Sides Neighbours;

    /// <summary>None while it is blocked.</summary>
    public Patch? Patch;

    [InlineArray(4)]
    public struct Sides
    {
        private int _first;
    }
}
