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

    /// <summary>
    /// A mark, such as the winner's crown, that is kept over the figure, clear of its tallest part, at its laid-out
    /// size, and always whole on the screen under <see cref="keepUnder"/>: where the figure leaps up too near them for
    /// it, the mark waits under them, over the figure's middle, until the figure comes back down.
    /// </summary>
    public SceneObject? mark;

    /// <summary>The titles and badges at the top of the screen: the mark stays under those shown above it.</summary>
    public SceneObject[] keepUnder = [];

    /// <summary>Screen pixels, at 720 high, between the mark and what it keeps clear of.</summary>
    private const float MarkGap = 4;

    /// <summary>
    /// How fast the top kept for the figure comes down after a gesture, in its heights a second: about as fast as a
    /// leap comes down, so that the mark is soon back just over the figure's head.
    /// </summary>
    private const float SettlePerSecond = 1.5f;

    // Each figure draws its own waits, first and between gestures, so the figures seldom gesture in step.
    private const float FirstGestureEarliestSeconds = 0.3f;
    private const float FirstGestureLatestSeconds = 1;
    private const float GestureEarliestSeconds = 3;
    private const float GestureLatestSeconds = 5;

    private SceneObject? _stand;
    private SceneObject? _feet;
    private SkinnedRenderer[] _skins = [];
    private float? _top;
    private (Vector2 Element, Vector2 Screen) _sizes;

    /// <summary>The screen pixel of the figure's top under the mark as it stands now, once the mark is shown.</summary>
    internal Vector2? Head { get; private set; }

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

        // A top kept in the pixels of another size of window is nowhere on this one; the element is laid out for the
        // new size a frame after the camera has it.
        var sizes = (area.Size, camera.PixelSize);
        if (sizes != _sizes)
            (_top, _sizes) = (null, sizes);
        if (mark is { IsActive: true })
            PlaceMark(camera, Vector3.Distance(left, right) / area.Width);
    }

    protected override void OnDisable()
    {
        _stand?.Destroy();
        (_stand, _feet, _skins, _top, Head) = (null, null, [], null, null);
    }

    /// <summary>
    /// The screen pixel of the mark's middle: over the figure's top, just clear of it, and a gap under the lowest title
    /// over it, or under the screen's top. Where the figure rises too near them for both, the mark keeps under them,
    /// and the figure passes behind it.
    /// </summary>
    /// <param name="head">The screen pixel of the figure's top, or of where it may reach in its pose.</param>
    /// <param name="markSize">In screen pixels.</param>
    /// <param name="screenTop">The screen's height in pixels.</param>
    /// <param name="above">The screen areas of the titles shown: those over some of the mark's width count.</param>
    internal static Vector2 MarkPlace(
        Vector2 head, Vector2 markSize, float gap, float screenTop, ReadOnlySpan<Rect> above)
    {
        var ceiling = screenTop;
        foreach (var title in above)
        {
            if (title.Min.X < head.X + markSize.X / 2 && title.Max.X > head.X - markSize.X / 2)
                ceiling = Math.Min(ceiling, title.Min.Y);
        }

        return head with { Y = Math.Min(head.Y + gap + markSize.Y / 2, ceiling - gap - markSize.Y / 2) };
    }

    /// <summary>Rises at once with the figure's top, and comes back down to it slowly.</summary>
    internal static float Settled(float? held, float now, float step) =>
        held is { } last ? Math.Max(now, last - step) : now;

    /// <param name="metresPerPixel">Across the figure, at its feet.</param>
    private void PlaceMark(Camera camera, float metresPerPixel)
    {
        if (_skins.Length == 0 || _feet is null || mark!.Parent is not { } parent)
            return;

        // Its laid-out size, which neither the pulse of its own scale nor the figure's pose changes.
        var pixels = Vector2.Abs(parent.Rect.ToScreen(mark.Rect.Size) - parent.Rect.ToScreen(Vector2.Zero));

        // Only what rises under the mark counts, not a weapon held out to the side.
        var (axis, reach) = (_feet.Position, pixels.X / 2 * metresPerPixel);
        var posed = _skins[0].PosedBounds(axis, reach);
        foreach (var skin in _skins.AsSpan(1))
            posed = posed.Including(skin.PosedBounds(axis, reach));

        // Seen in perspective, a corner of the top may stand higher on the screen than its middle.
        var head = camera.WorldToScreen(posed.Center with { Y = posed.Max.Y });
        var top = head.Y;
        foreach (var x in (ReadOnlySpan<float>)[posed.Min.X, posed.Max.X])
        {
            foreach (var z in (ReadOnlySpan<float>)[posed.Min.Z, posed.Max.Z])
                top = Math.Max(top, camera.WorldToScreen(new Vector3(x, posed.Max.Y, z)).Y);
        }

        Head = new Vector2(head.X, top);
        var foot = camera.WorldToScreen(posed.Center with { Y = posed.Min.Y }).Y;
        _top = Settled(_top, top, (top - foot) * SettlePerSecond * Clock.Delta);

        Span<Rect> above = stackalloc Rect[keepUnder.Length];
        var shown = 0;
        foreach (var title in keepUnder)
        {
            if (title.IsActive)
                above[shown++] = title.Rect.ScreenArea;
        }

        var gap = MarkGap * camera.PixelSize.Y / 720;
        var place = MarkPlace(new Vector2(head.X, _top.Value), pixels, gap, camera.PixelSize.Y, above[..shown]);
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
