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

    /// <summary>The titles and badges at the top of the screen: the mark stays under those shown above it.</summary>
    public SceneObject[] keepUnder = [];

    /// <summary>Screen pixels, at 720 high, between the mark and what it keeps clear of.</summary>
    private const float MarkGap = 4;

    /// <summary>The least of its laid-out size that the mark shrinks to where the room over the figure is short.</summary>
    internal const float SmallestMark = 0.6f;

    /// <summary>How fast the top kept for the figure comes down after a gesture, in its heights a second.</summary>
    private const float SettlePerSecond = 0.5f;

    // Each figure draws its own waits, first and between gestures, so the figures seldom gesture in step.
    private const float FirstGestureEarliestSeconds = 0.3f;
    private const float FirstGestureLatestSeconds = 1;
    private const float GestureEarliestSeconds = 3;
    private const float GestureLatestSeconds = 5;

    private SceneObject? _stand;
    private SceneObject? _feet;
    private SkinnedRenderer[] _skins = [];
    private float? _top;
    private Vector2? _markSize;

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
            _feet = _stand.FindDescendant("Top");
            var shown = figure.Instantiate(_feet);
            _skins = [.. shown.GetAllInChildren<SkinnedRenderer>()];
            StartRoutine(Gesture(shown.Require<Animator>()));
        }

        _stand.At((left + right) / 2).Scaled(Vector3.Distance(left, right) / width);
        if (mark is { IsActive: true })
            PlaceMark(camera, area.Center.X, Vector3.Distance(left, right) / area.Width);
    }

    protected override void OnDisable()
    {
        _stand?.Destroy();
        if (_markSize is { } size && mark is not null)
            mark.Rect.Size = size;
        (_stand, _feet, _skins, _top, _markSize) = (null, null, [], null, null);
    }

    /// <summary>
    /// Over the figure, centred on its plinth, just clear of the figure's top and under the titles; smaller where the
    /// room between the two is short, down to <see cref="SmallestMark"/> of its size.
    /// </summary>
    /// <param name="top">The screen y of the figure's top, or of where it may reach in its pose.</param>
    /// <param name="markHeight">Its height in screen pixels at its full size.</param>
    /// <param name="centre">The screen x of the middle of its plinth.</param>
    /// <param name="ceiling">The screen y under which the mark stays.</param>
    /// <returns>The screen pixel of the mark's middle, and how much of its full size it is shown at.</returns>
    internal static (Vector2 Centre, float Scale) MarkPlace(
        float top, float markHeight, float centre, float ceiling, float gap)
    {
        var (floor, roof) = (top + gap, ceiling - gap);
        var scale = Scalar.Clamp((roof - floor) / markHeight, SmallestMark, 1);
        var half = markHeight * scale / 2;
        return (new Vector2(centre, Math.Min(floor + half, roof - half)), scale);
    }

    /// <summary>Rises at once with the figure's top, and comes back down to it slowly.</summary>
    internal static float Settled(float? held, float now, float step) =>
        held is { } last ? Math.Max(now, last - step) : now;

    /// <param name="metresPerPixel">Across the figure, at its feet.</param>
    private void PlaceMark(Camera camera, float centre, float metresPerPixel)
    {
        if (_skins.Length == 0 || _feet is null || mark!.Parent is not { } parent)
            return;

        // Its laid-out size, without the pulse of its own scale or the shrinking done here.
        var size = _markSize ??= mark.Rect.Size;
        var pixels = Vector2.Abs(parent.Rect.ToScreen(size) - parent.Rect.ToScreen(Vector2.Zero));

        // Only what rises under the mark counts, not a weapon held out to the side.
        var (axis, reach) = (_feet.Position, pixels.X / 2 * metresPerPixel);
        var posed = _skins[0].PosedBounds(axis, reach);
        foreach (var skin in _skins.AsSpan(1))
            posed = posed.Including(skin.PosedBounds(axis, reach));
        var top = camera.WorldToScreen(posed.Center with { Y = posed.Max.Y }).Y;
        var foot = camera.WorldToScreen(posed.Center with { Y = posed.Min.Y }).Y;
        _top = Settled(_top, top, (top - foot) * SettlePerSecond * Clock.Delta);

        var screen = camera.PixelSize;
        var gap = MarkGap * screen.Y / 720;
        var ceiling = CeilingOver(centre, pixels.X / 2, screen.Y);
        var (place, scale) = MarkPlace(_top.Value, pixels.Y, centre, ceiling, gap);
        mark.Position = place.WithZ(mark.Position.Z);
        mark.Rect.Size = size * scale;
    }

    /// <summary>The lowest edge of the titles and badges shown over the mark's width, or the screen's top.</summary>
    private float CeilingOver(float centre, float halfWidth, float top)
    {
        var ceiling = top;
        foreach (var above in keepUnder)
        {
            var box = above.Rect.ScreenArea;
            if (above.IsActive && box.Min.X < centre + halfWidth && box.Max.X > centre - halfWidth)
                ceiling = Math.Min(ceiling, box.Min.Y);
        }

        return ceiling;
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
