namespace Kestrune.FeatureEndMatch;

/// <summary>
/// Keeps a plinth with a figure on it standing in the world behind its element, as wide as that element is, so that
/// the two match in a window of any shape.
/// </summary>
public sealed class PodiumStand : Behaviour
{
    /// <summary>Its child "Top" takes the figure.</summary>
    public Template plinth = null!;

    public Template? figure;

    /// <summary>How many of the plinth's own metres the element's width stands for.</summary>
    public float width = 1;

    /// <summary>The trigger of the figure's animator that is set every few seconds.</summary>
    public AnimationName gesture;

    /// <summary>A mark, such as the winner's crown, that is kept over the figure, clear of its tallest part.</summary>
    public SceneObject? mark;

    /// <summary>The titles and badges at the top of the screen: the mark stays under those that are shown.</summary>
    public SceneObject[] keepUnder = [];

    /// <summary>Screen pixels, at 720 high, between the mark and what it keeps clear of.</summary>
    private const float MarkGap = 8;

    /// <summary>How fast the room kept for the figure shrinks back after a gesture, in its heights a second.</summary>
    private const float SettlePerSecond = 0.5f;

    // Each figure draws its own waits, first and between gestures, so the figures seldom gesture in step.
    private const float FirstGestureEarliestSeconds = 0.3f;
    private const float FirstGestureLatestSeconds = 1;
    private const float GestureEarliestSeconds = 3;
    private const float GestureLatestSeconds = 5;

    private SceneObject? _stand;
    private SkinnedRenderer[] _skins = [];
    private Rect? _room;
    private bool _markBeside;

    protected override void OnLateUpdate()
    {
        if (figure is null || Camera.Main is not { } camera)
            return;

        var area = SceneObject.Rect.ScreenArea;
        if (!camera.RayThrough(area.Min).HitsLevel(0, out var left)
            || !camera.RayThrough(area.Min with { X = area.Max.X }).HitsLevel(0, out var right))
        {
            return;
        }

        if (_stand is null)
        {
            _stand = plinth.Instantiate();
            var shown = figure.Instantiate(_stand.FindDescendant("Top"));
            _skins = [.. shown.GetAllInChildren<SkinnedRenderer>()];
            StartRoutine(Gesture(shown.Require<Animator>()));
        }

        _stand.At((left + right) / 2).Scaled(Vector3.Distance(left, right) / width);
        if (mark is { IsActive: true })
            PlaceMark(camera, (area.Min.X, area.Max.X));
    }

    protected override void OnDisable()
    {
        _stand?.Destroy();
        (_stand, _skins, _room, _markBeside) = (null, [], null, false);
    }

    /// <summary>
    /// Over the figure while there is room under the titles, else beside its top on the side away from the middle of
    /// the screen, its middle never off its own plinth's column, so that it is not taken for a neighbour's. Once
    /// beside, it stays there, so that it does not hop to and fro as the figure gestures.
    /// </summary>
    /// <param name="room">Screen pixels that the figure takes, or may take, in its pose.</param>
    /// <param name="column">The screen x from the plinth's left to its right.</param>
    /// <param name="ceiling">The screen y under which the mark stays.</param>
    /// <returns>The screen pixel of the mark's middle.</returns>
    internal static Vector2 MarkPlace(
        Rect room, Vector2 markSize, (float Left, float Right) column, float ceiling, Vector2 screen, float gap,
        ref bool beside)
    {
        var half = markSize / 2;
        var centre = (column.Left + column.Right) / 2;
        var over = new Vector2(centre, room.Max.Y + gap + half.Y);
        if (!beside && over.Y + half.Y + gap <= ceiling)
            return over;

        beside = true;
        var x = centre >= screen.X / 2 ? room.Max.X + gap + half.X : room.Min.X - gap - half.X;
        x = Scalar.Clamp(x, column.Left, column.Right);
        return new Vector2(
            Scalar.Clamp(x, half.X, screen.X - half.X),
            Math.Min(room.Max.Y - half.Y, ceiling - gap - half.Y));
    }

    /// <summary>Grows at once to take the figure as it is now, and shrinks back to it slowly.</summary>
    internal static Rect Settled(Rect? held, Rect now, float step)
    {
        if (held is not { } last)
            return now;
        var reach = new Vector2(step);
        return Rect.FromCorners(Vector2.Min(now.Min, last.Min + reach), Vector2.Max(now.Max, last.Max - reach));
    }

    private void PlaceMark(Camera camera, (float Left, float Right) column)
    {
        if (_skins.Length == 0 || mark!.Parent is not { } parent)
            return;

        var posed = _skins[0].PosedBounds();
        foreach (var skin in _skins.AsSpan(1))
            posed = posed.Including(skin.PosedBounds());
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = posed.Center + posed.Extents * new Vector3(
                (corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var onScreen = camera.WorldToScreen(point).XY;
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }

        var now = Rect.FromCorners(low, high);
        _room = Settled(_room, now, now.Height * SettlePerSecond * Clock.Delta);

        var screen = camera.PixelSize;
        var ceiling = screen.Y;
        foreach (var above in keepUnder)
        {
            if (above.IsActive)
                ceiling = Math.Min(ceiling, above.Rect.ScreenArea.Min.Y);
        }

        // Its laid-out size, without the pulse of its own scale.
        var pixels = parent.Rect.ToScreen(mark.Rect.Area.Size) - parent.Rect.ToScreen(Vector2.Zero);
        var gap = MarkGap * screen.Y / 720;
        var place = MarkPlace(_room.Value, Vector2.Abs(pixels), column, ceiling, screen, gap, ref _markBeside);
        mark.Position = place.WithZ(mark.Position.Z);
    }

    private IEnumerable<Wait> Gesture(Animator animator)
    {
        yield return Wait.Seconds(QVRandom.NextFloat(FirstGestureEarliestSeconds, FirstGestureLatestSeconds));
        while (animator.IsAlive)
        {
            animator.SetTrigger(gesture);
            yield return Wait.Seconds(QVRandom.NextFloat(GestureEarliestSeconds, GestureLatestSeconds));
        }
    }
}
