namespace Kestrune.FeatureCharacterUI.Controller;

/// <summary>Keeps the bars and names of characters that stand close together from lying on one another.</summary>
public static class OverlayCrowding
{
    /// <summary>In canvas units: the least room between two overlays that crowd each other.</summary>
    public const float Gap = 4;

    /// <summary>
    /// How far up, or below zero down, an overlay moves so that it stands a gap clear of the overlays drawn over it.
    /// It moves away from the first that it meets, up when its middle stands no lower than that one's, and keeps that
    /// way past any others it then meets, so that it never swings back and forth between two. Where going up would
    /// take it higher than it may go, it goes down instead.
    /// </summary>
    /// <param name="own">What the overlay covers where it would stand alone, in canvas units, y up.</param>
    /// <param name="over">What the overlays drawn over it cover, where they stand, the front one first.</param>
    /// <param name="most">The furthest up that it may move.</param>
    public static float Shift(Rect own, ReadOnlySpan<Rect> over, float most = float.PositiveInfinity)
    {
        var shift = Shift(own, over, way: 0);
        return shift > 0 && shift > most ? Shift(own, over, way: -1) : shift;
    }

    /// <summary>
    /// How far right and up, or below zero left and down, an overlay moves to stand a gap clear of the overlays drawn
    /// over it. It steps up or down as <see cref="Shift"/> does, but where going up would take it higher than it may go,
    /// it steps aside at its own height instead, away from the middle of the first that it meets and past any others
    /// that it then meets, or the other way where that way would leave the canvas; down only where neither way fits.
    /// </summary>
    /// <param name="own">What the overlay covers where it would stand alone, in canvas units, y up.</param>
    /// <param name="over">What the overlays drawn over it cover, where they stand, the front one first.</param>
    /// <param name="most">The furthest up that it may move.</param>
    /// <param name="width">How wide the canvas is: the overlay keeps between its edges.</param>
    /// <param name="way">
    /// Up (1) or down (-1) to keep the way that the overlay last stepped, so that two at about one height do not trade
    /// it from frame to frame as they waver; zero to let the first that it meets decide.
    /// </param>
    public static Vector2 Step(Rect own, ReadOnlySpan<Rect> over, float most, float width, int way = 0)
    {
        var shift = Shift(own, over, way);
        if (shift <= 0 || shift <= most)
            return new Vector2(0, shift);
        // Whatever it meets moves it aside by more than nothing, so no step aside means that neither way fits.
        var aside = Aside(own, over, width);
        return aside != 0 ? new Vector2(aside, 0) : new Vector2(0, Shift(own, over, way: -1));
    }

    /// <summary>
    /// How far right, or below zero left, an overlay moves to stand a gap clear of the buttons beside it at its height:
    /// away from the middle of the first that it meets and past any others that it then meets, or the other way where
    /// that way would leave the canvas; zero where neither way fits, or none is in its way.
    /// </summary>
    /// <param name="own">What the overlay covers, in canvas units, y up.</param>
    /// <param name="buttons">What the buttons cover.</param>
    /// <param name="width">How wide the canvas is: the overlay keeps between its edges.</param>
    public static float Aside(Rect own, ReadOnlySpan<Rect> buttons, float width)
    {
        var aside = Across(own, buttons, way: 0);
        if (!Fits(own, aside, width))
            aside = Across(own, buttons, way: aside > 0 ? -1 : 1);
        return Fits(own, aside, width) ? aside : 0;
    }

    /// <summary>
    /// How far right and up, or below zero left, an overlay moves to stand a gap clear of the controls along the bottom
    /// of the screen: by the shortest step that keeps it on the canvas, of a step up past any others that it then
    /// meets, and a step left or right past any others that it then meets, at its own height or raised just over the top
    /// of a control in its way. Where the controls cluster, that finds a place beside the higher ones over the lower ones,
    /// nearer its character than over the top of them all. The way that it last stepped is kept while the shortest step
    /// that way is no more than <see cref="Steadiness"/> longer than the shortest of all, so that it does not jump from
    /// one side of a control to another while its character wavers where both are about as near. Zero where none is in
    /// its way, or no step fits.
    /// </summary>
    /// <param name="own">What the overlay covers, in canvas units, y up.</param>
    /// <param name="controls">What the controls cover.</param>
    /// <param name="size">How large the canvas is: the overlay keeps within it.</param>
    /// <param name="way">The way that it last stepped, as <see cref="WayOf"/> gives; zero for none.</param>
    public static Vector2 Clear(Rect own, ReadOnlySpan<Rect> controls, Vector2 size, int way = 0)
    {
        var up = Shift(own, controls, way: 1);
        if (up == 0)
            return Vector2.Zero;

        // NaN while there is none: the shortest step of all, and the shortest of the way kept.
        var (shortest, kept) = (new Vector2(float.NaN), new Vector2(float.NaN));
        if (own.Max.Y + up <= size.Y)
            Consider(new Vector2(0, up), way, ref shortest, ref kept);
        for (var level = -1; level < controls.Length; level++)
        {
            // At its own height, then over the top of each control that stands lower than the step up would take it.
            var rise = level < 0 ? 0 : controls[level].Max.Y + Gap - own.Y;
            if ((level >= 0 && (rise <= 0 || rise >= up)) || own.Max.Y + rise > size.Y)
                continue;
            var raised = own with { Y = own.Y + rise };
            var (left, right) = (Across(raised, controls, way: -1), Across(raised, controls, way: 1));
            if (left != 0 && Fits(own, left, size.X))
                Consider(new Vector2(left, rise), way, ref shortest, ref kept);
            if (right != 0 && Fits(own, right, size.X))
                Consider(new Vector2(right, rise), way, ref shortest, ref kept);
        }

        if (float.IsNaN(shortest.X))
            return Vector2.Zero;
        return !float.IsNaN(kept.X) && kept.Length() <= shortest.Length() + Steadiness ? kept : shortest;
    }

    private static void Consider(Vector2 step, int way, ref Vector2 shortest, ref Vector2 kept)
    {
        if (float.IsNaN(shortest.X) || step.Length() < shortest.Length())
            shortest = step;
        if (WayOf(step) == way && (float.IsNaN(kept.X) || step.Length() < kept.Length()))
            kept = step;
    }

    /// <summary>In canvas units: how much longer a kept step clear of the controls may be than the shortest.</summary>
    public const float Steadiness = 40;

    /// <summary>Which way a step that <see cref="Clear"/> gave went: left -1, right 1, up 2, or none 0.</summary>
    public static int WayOf(Vector2 step) => step.X < 0 ? -1 : step.X > 0 ? 1 : step.Y > 0 ? 2 : 0;

    /// <summary>
    /// How far up an overlay may move, or below zero how far down it must, to stand a gap under the plates over it: those
    /// beside it are no matter, nor those wholly under it. Brought down onto a plate that was wholly under it, it goes
    /// on down under that one too.
    /// </summary>
    /// <param name="own">What the overlay covers, in canvas units, y up.</param>
    /// <param name="plates">What the HUD's plates cover.</param>
    public static float Room(Rect own, ReadOnlySpan<Rect> plates)
    {
        var room = float.PositiveInfinity;
        for (var pass = 0; pass <= plates.Length; pass++)
        {
            var placed = own with { Y = own.Y + MathF.Min(room, 0) };
            var next = room;
            foreach (var plate in plates)
            {
                if (placed.X < plate.Max.X && plate.X < placed.Max.X && plate.Max.Y > placed.Y)
                    next = MathF.Min(next, plate.Y - Gap - own.Max.Y);
            }

            if (next == room)
                break;
            room = next;
        }

        return room;
    }

    /// <summary>
    /// How far up an overlay may move, or below zero how far down it must, to stand a gap under the plates over it, as
    /// <see cref="Room"/> gives, but never more than a given distance down: an overlay that would have to go further
    /// stays that distance under its place and passes under the edge of the plate, which hides what lies under it,
    /// rather than being carried so far that it reads as another's.
    /// </summary>
    /// <param name="own">What the overlay covers, in canvas units, y up.</param>
    /// <param name="plates">What the HUD's plates cover.</param>
    /// <param name="mostDown">The furthest down that it may move, in canvas units.</param>
    public static float Held(Rect own, ReadOnlySpan<Rect> plates, float mostDown) =>
        MathF.Max(Room(own, plates), -mostDown);

    /// <summary>
    /// How far up, or below zero down, an overlay moves to stand a gap clear of the plates over its place: up past them
    /// where that is the nearer way and nothing then lies over it, else down under them as <see cref="Room"/> gives; zero
    /// where none lies in its way.
    /// </summary>
    /// <param name="own">What the overlay covers, in canvas units, y up.</param>
    /// <param name="plates">What the HUD's plates cover.</param>
    public static float Nearer(Rect own, ReadOnlySpan<Rect> plates)
    {
        var down = MathF.Min(Room(own, plates), 0);
        if (down == 0)
            return 0;
        var up = Rise(own, plates);
        return up < -down && Room(own with { Y = own.Y + up }, plates) >= 0 ? up : down;
    }

    // How far up an overlay must go to stand a gap over every plate that it meets, and over those it then meets.
    private static float Rise(Rect own, ReadOnlySpan<Rect> plates)
    {
        var rise = 0f;
        for (var pass = 0; pass <= plates.Length; pass++)
        {
            var placed = own with { Y = own.Y + rise };
            var next = rise;
            foreach (var plate in plates)
            {
                if (Crowds(placed, plate))
                    next = MathF.Max(next, plate.Max.Y + Gap - own.Y);
            }

            if (next == rise)
                break;
            rise = next;
        }

        return rise;
    }

    private static float Shift(Rect own, ReadOnlySpan<Rect> over, int way) => Push(own, over, way, across: false);

    private static float Across(Rect own, ReadOnlySpan<Rect> over, int way) => Push(own, over, way, across: true);

    // How far a plate must move up or down (or, across, right or left) to be clear of every one over it: each pass
    // pushes it past those it still meets, the first of them deciding the way when none is given.
    private static float Push(Rect own, ReadOnlySpan<Rect> over, int way, bool across)
    {
        var shift = 0f;
        for (var pass = 0; pass <= over.Length; pass++)
        {
            var moved = false;
            foreach (var other in over)
            {
                var placed = across ? own with { X = own.X + shift } : own with { Y = own.Y + shift };
                if (!Crowds(placed, other))
                    continue;
                var (start, end, centre) = Along(own, across);
                var (otherStart, otherEnd, otherCentre) = Along(other, across);
                way = way != 0 ? way : centre >= otherCentre ? 1 : -1;
                shift = way > 0
                    ? MathF.Max(shift, otherEnd + Gap - start)
                    : MathF.Min(shift, otherStart - Gap - end);
                moved = true;
            }

            if (!moved)
                break;
        }

        return shift;
    }

    private static (float start, float end, float centre) Along(Rect rect, bool across) => across
        ? (rect.X, rect.Max.X, rect.Center.X)
        : (rect.Y, rect.Max.Y, rect.Center.Y);

    private static bool Fits(Rect own, float aside, float width) => own.X + aside >= 0 && own.Max.X + aside <= width;

    private static bool Crowds(Rect one, Rect other) =>
        one.X < other.Max.X && other.X < one.Max.X
        && one.Y < other.Max.Y + Gap - 0.01f && other.Y < one.Max.Y + Gap - 0.01f;
}
