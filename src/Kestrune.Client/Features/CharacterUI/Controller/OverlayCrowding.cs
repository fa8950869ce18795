namespace Kestrune.FeatureCharacterUI.Controller;

/// <summary>Keeps the bars and names of characters that stand close together from lying on one another.</summary>
public static class OverlayCrowding
{
    /// <summary>In canvas units: the least room between two overlays that crowd each other.</summary>
    public const float Gap = 4;

    /// <summary>
    /// How far up, or below zero down, an overlay moves so that it stands a gap clear of the overlays drawn over it.
    /// It moves away from the first that it meets, up when its middle stands no lower than that one's, and keeps that
    /// way past any others it then meets, so that it never swings back and forth between two.
    /// </summary>
    /// <param name="own">What the overlay covers where it would stand alone, in canvas units, y up.</param>
    /// <param name="over">What the overlays drawn over it cover, where they stand, the front one first.</param>
    public static float Shift(Rect own, ReadOnlySpan<Rect> over)
    {
        var (shift, way) = (0f, 0);
        for (var pass = 0; pass <= over.Length; pass++)
        {
            var moved = false;
            foreach (var other in over)
            {
                var placed = own with { Y = own.Y + shift };
                if (!Crowds(placed, other))
                    continue;
                way = way != 0 ? way : own.Center.Y >= other.Center.Y ? 1 : -1;
                shift = way > 0
                    ? MathF.Max(shift, other.Max.Y + Gap - own.Y)
                    : MathF.Min(shift, other.Y - Gap - own.Max.Y);
                moved = true;
            }

            if (!moved)
                break;
        }

        return shift;
    }

    private static bool Crowds(Rect one, Rect other) =>
        one.X < other.Max.X && other.X < one.Max.X
        && one.Y < other.Max.Y + Gap - 0.01f && other.Y < one.Max.Y + Gap - 0.01f;
}
