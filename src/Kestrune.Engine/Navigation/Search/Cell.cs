using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Navigation;

/// <summary>
/// One square of walkable floor. A column of the grid holds one for each floor that is stacked there. An island
/// has hundreds of thousands, so each is kept in 20 bytes.
/// </summary>
internal struct Cell
{
    public const int None = -1;

    /// <summary>The sides, anticlockwise from above: the opposite of one is two further on.</summary>
    public const int East = 0, North = 1, West = 2, South = 3;

    public float Height;

    /// <summary>The patch's place in <see cref="NavigationGrid.PatchOf"/>'s table; 0 while it is blocked.</summary>
    public int PatchNumber;

    /// <summary>How many obstacles cover it.</summary>
    public ushort Blockers;

    public byte Area;

    /// <summary>For each side, how far on in the grid's cells the one that one can step to lies.</summary>
    /// <remarks><see cref="Neighbourhood"/> reads them.</remarks>
    public Sides Steps;

    [InlineArray(4)]
    public struct Sides
    {
        private short _first;
    }
}
