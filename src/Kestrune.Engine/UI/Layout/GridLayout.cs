/*
 * Measures and places equal cells, both from the column count of ColumnsFor, so the two always
 * agree on the grid's shape.
 */
namespace Kestrune.Engine.UI;

/// <summary>Cells of one size, filled row by row.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize
    {
        get;
        set => SetLaidOut(ref field, value);
    } = new(100);
    public Vector2 Spacing
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    /// <summary>With neither this nor <see cref="Rows"/> set, as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    public int Rows
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    private protected override float MeasureItems(Axis axis, List<UiRect> items)
    {
        var columns = ColumnsFor(items.Count);
        // Rows are rounded up: 7 items in 3 columns take (7 + 2) / 3 = 3.
        var cells = axis == Axis.Horizontal ? Math.Min(columns, items.Count) : (items.Count + columns - 1) / columns;
        // The last cell has no spacing after it: 3 cells of 100 with spacing 10 take 320. No items
        // would give -10, hence the floor of 0.
        return MathF.Max(cells * (CellSize + Spacing)[(int)axis] - Spacing[(int)axis], 0);
    }

    private protected override void ArrangeItems(Axis axis, List<UiRect> items, float room)
    {
        var columns = ColumnsFor(items.Count);
        var lead = Lead(axis, room - MeasureItems(axis, items));
        for (var i = 0; i < items.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Put(items[i], axis, lead + cell * (CellSize + Spacing)[(int)axis], CellSize[(int)axis]);
        }
    }

    /// <summary>
    /// Columns wins over Rows. Otherwise the present width decides, with 0.01 to absorb rounding
    /// when the cells fit exactly. At least 1, because callers divide by it.
    /// </summary>
    private int ColumnsFor(int count) => Math.Max(
        1,
        Columns > 0 ? Columns
        : Rows > 0 ? (count + Rows - 1) / Rows
        : (int)((Rect.Width - Padding.Total.X + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));
}
