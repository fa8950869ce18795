/*
 * Splits one tile's unblocked cells into rectangular patches. Build drops the tile's former
 * patches, resets its cells and scans them from the south-west. Each cell still free seeds Grow,
 * which asks Extend for a line of cells east, then north, until both refuse. The two share the
 * chosen cells through _members, so a builder can serve only one build at a time.
 */
namespace Kestrune.Engine.Navigation;

/// <summary>Covers a tile's open cells with patches, growing each east and north in turn to keep it squarish.</summary>
internal sealed class PatchBuilder(NavigationGrid grid)
{
    private const int Size = NavigationGrid.TileSize;

    // Keeps patches flat enough to be drawn as two triangles and to tell where a path goes over a hill.
    private const float MostRise = 0.75f;

    /// <summary>
    /// Rows lie Size apart whatever the patch's width, so widening it moves no entry.
    /// </summary>
    private readonly int[] _members = new int[Size * Size];
    private readonly Cell[] _cells = grid.Cells;

    public void Build(int west, int south, List<Patch> patches)
    {
        foreach (var patch in patches)
            grid.Release(patch);
        patches.Clear();
        var (east, north) = (Math.Min(west + Size, grid.Layout.Width), Math.Min(south + Size, grid.Layout.Depth));
        for (var z = south; z < north && west < east; z++)
        {
            // A row's cells are numbered in one run, upper floors included, so its end columns
            // bound it.
            for (var cell = grid.CellsOf(west, z).First; cell < grid.CellsOf(east - 1, z).End; cell++)
                _cells[cell].PatchNumber = 0;
        }

        for (var z = south; z < north; z++)
        {
            for (var x = west; x < east; x++)
            {
                for (var (cell, end) = grid.CellsOf(x, z); cell < end; cell++)
                {
                    if (IsFree(cell))
                        patches.Add(Grow(cell, x, z, east - x, north - z));
                }
            }
        }
    }

    private bool IsFree(int cell) => cell != Cell.None && _cells[cell] is { PatchNumber: 0, Blockers: 0 };

    private Patch Grow(int seed, int west, int south, int mostWidth, int mostDepth)
    {
        _members[0] = seed;
        var (width, depth, widens, deepens) = (1, 1, true, true);
        while (widens || deepens)
        {
            // A side that refuses once is not asked again. At width 3 and depth 2, the line east
            // is reached from members 2 and Size + 2.
            widens = widens && width < mostWidth && Extend(Cell.East, Cell.North, width - 1, 1, Size, depth);
            width += widens ? 1 : 0;
            deepens = deepens && depth < mostDepth && Extend(Cell.North, Cell.East, (depth - 1) * Size, Size, 1, width);
            depth += deepens ? 1 : 0;
        }

        int[]? floors = null;
        for (var row = 0; row < depth; row++)
        {
            for (var column = 0; column < width; column++)
            {
                // Made only at the first nonzero floor, the array already holds the right 0 for
                // cells passed before.
                var floor = _members[row * Size + column] - grid.FirstCellOf(west + column, south + row);
                if (floor != 0)
                    (floors ??= new int[width * depth])[row * width + column] = floor;
            }
        }

        var patch = new Patch(grid, west, south, width, depth, floors);
        grid.Enter(patch);
        return patch;
    }

    /// <summary>Takes in the line of cells beyond one side, if they are all alike and joined to each other.</summary>
    private bool Extend(int side, int alongSide, int first, int outward, int along, int count)
    {
        ref var seed = ref _cells[_members[0]];
        for (int i = 0, previous = Cell.None; i < count; i++)
        {
            var cell = grid.Neighbour(_members[first + i * along], side);
            // Heights are held against the seed, so a long slope cannot creep past the limit: from
            // 2, only 1.25 to 2.75 passes.
            if (!IsFree(cell) || _cells[cell].Area != seed.Area
                || MathF.Abs(_cells[cell].Height - seed.Height) > MostRise
                || (i > 0 && grid.Neighbour(previous, alongSide) != cell))
            {
                return false;
            }

            // If a later cell refuses, these entries lie beyond the patch's edge, where Grow does
            // not read.
            _members[first + i * along + outward] = previous = cell;
        }

        return true;
    }
}
