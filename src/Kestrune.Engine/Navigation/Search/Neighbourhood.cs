namespace Kestrune.Engine.Navigation;

/// <summary>
/// Which cell one steps to from each side of another. Cells are numbered column by column, row by row, so a step
/// east or west crosses about one column's cells, and one north or south about a row's: a cell keeps that distance
/// in two bytes, and the few that are too far for it are kept here.
/// </summary>
internal sealed class Neighbourhood
{
    private const short Nowhere = 0;
    private const short Far = short.MinValue;

    private readonly Dictionary<long, int> _far = [];

    /// <returns><see cref="Cell.None"/> when there is none.</returns>
    public int Of(Cell[] cells, int cell, int side) => cells[cell].Steps[side] switch
    {
        Nowhere => Cell.None,
        Far => _far[cell * 4L + side],
        var step => cell + step,
    };

    public void Join(Cell[] cells, int cell, int side, int other)
    {
        var step = other - cell;
        if (step is > short.MinValue and <= short.MaxValue)
        {
            cells[cell].Steps[side] = (short)step;
            return;
        }

        cells[cell].Steps[side] = Far;
        _far[cell * 4L + side] = other;
    }
}
