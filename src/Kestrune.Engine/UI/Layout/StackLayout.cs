/*
 * Measures and places the children of one row or column, one axis at a time. Across Direction,
 * each item is sized and placed by itself. Along it, ArrangeItems hands over to ArrangeAlong,
 * which takes MeasureItems from the room and shares what remains by flex.
 */
namespace Kestrune.Engine.UI;

/// <summary>A row or a column. Children keep their own size, unless they flex or are stretched across.</summary>
public sealed class StackLayout : Layout
{
    public Axis Direction
    {
        get;
        set => SetLaidOut(ref field, value);
    }
    public float Spacing
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    /// <summary>Makes every child as tall as the row, or as wide as the column.</summary>
    public bool StretchesAcross
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    private protected override float MeasureItems(Axis axis, List<UiRect> items)
    {
        // Three items take two gaps; the floor at 0 keeps an empty list from measuring minus one
        // Spacing.
        var length = axis == Direction ? Spacing * Math.Max(items.Count - 1, 0) : 0;
        foreach (var item in items)
        {
            // Flexing items add nothing along the stack, or ArrangeAlong would subtract their old
            // size from the very room they are to share.
            if (axis != Direction)
                length = MathF.Max(length, item.Size[(int)axis]);
            else if (FlexOf(item) == 0)
                length += item.Size[(int)axis];
        }

        return length;
    }

    private protected override void ArrangeItems(Axis axis, List<UiRect> items, float room)
    {
        if (axis == Direction)
        {
            ArrangeAlong(items, room);
            return;
        }

        foreach (var item in items)
        {
            var length = StretchesAcross ? room : item.Size[(int)axis];
            Put(item, axis, Lead(axis, room - length), length);
        }
    }

    private static float FlexOf(UiRect item) => item.SceneObject.Get<LayoutItem>()?.Flex ?? 0;

    private void ArrangeAlong(List<UiRect> items, float room)
    {
        var spare = room - MeasureItems(Direction, items);
        var totalFlex = 0f;
        foreach (var item in items)
            totalFlex += FlexOf(item);

        var start = totalFlex > 0 ? 0 : Lead(Direction, spare);
        foreach (var item in items)
        {
            var flex = FlexOf(item);
            // In a room of 100 with Spacing 10, items of 30, flex 1 and flex 3 leave 50 spare,
            // shared as 12.5 and 37.5.
            var length = flex > 0 ? MathF.Max(spare, 0) * flex / totalFlex : item.Size[(int)Direction];
            Put(item, Direction, start, length);
            start += length + Spacing;
        }
    }
}
