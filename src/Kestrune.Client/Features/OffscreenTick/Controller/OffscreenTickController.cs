using Kestrune.FeatureCharacterUI.Controller;
using Kestrune.FeatureMegaMap.Model;
using Kestrune.FeatureOffscreenTick.Model;

namespace Kestrune.FeatureOffscreenTick.Controller;

/// <summary>Puts an arrow where the line from the focused hero to each wanted tick leaves the screen.</summary>
public sealed class OffscreenTickController : ArenaBaseController
{
    private const float BorderPixels = 20;

    // Between an arrow and the map in its corner, or a button.
    private const float GapPixels = 4;

    /// <summary>Its picture points down.</summary>
    public Template masterTick = null!;

    public Sprite enemyTickSprite = null!;
    public Sprite allyTickSprite = null!;
    public Sprite targetTickSprite = null!;

    private readonly Dictionary<OffscreenTick.Tick, SceneObject> _tickIndicators = [];
    private FocusedCharacter _focusedCharacter = null!;
    private OffscreenTick _offscreenTick = null!;

    // Filled anew for every arrow placed.
    private Rect[] _keptClear = new Rect[16];

    public OffscreenTickController()
    {
        lifecycle.AddDependency<FocusedCharacter>(found => _focusedCharacter = found);
        lifecycle.AddDependency<MatchInProgress>();
        lifecycle.onCacheReferences += () => _offscreenTick = OffscreenTick.Of(arena);
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => _offscreenTick.GetAllTicks().ForEach(AddIndicator);
        lifecycle.onDisable += () => _offscreenTick.GetAllTicks().ForEach(RemoveIndicator);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_offscreenTick.onTickAdded, AddIndicator);
        lifecycle.Observe(_offscreenTick.onTickRemoved, RemoveIndicator);
        lifecycle.Observe(_offscreenTick.onTickUpdated, tick =>
        {
            var indicator = _tickIndicators[tick];
            indicator.ActiveSelf = tick.visible && Camera.Main is { } camera && TryPlace(indicator, tick, camera);
        });
    }

    private void AddIndicator(OffscreenTick.Tick tick) =>
        _tickIndicators[tick] = masterTick.InstantiateInactive(SceneObject);

    private void RemoveIndicator(OffscreenTick.Tick tick)
    {
        if (_tickIndicators.Remove(tick, out var indicator))
            indicator.Destroy();
    }

    /// <summary>
    /// Where, in screen pixels, the line from the hero towards a point leaves the screen, less a margin, and the turn in
    /// degrees of an arrow drawn pointing down that then points along it. A point on the margin's edge is on the screen.
    /// Where the line leaves the screen through an area kept clear, the arrow stands where the line enters that area
    /// instead, unless the hero stands inside it, and so on back along the line past any other area that it then lies in.
    /// </summary>
    /// <param name="keepOff">What the arrow's middle keeps out of, in screen pixels; an empty one is no matter.</param>
    /// <returns>False when the point is on the screen, or the line never crosses the margin's edge.</returns>
    internal static bool TryFindBorderPoint(
        Vector3 from, Vector3 to, Vector2 screenSize, ReadOnlySpan<Rect> keepOff, out Vector3 exit, out float roll)
    {
        var (left, bottom) = (BorderPixels, BorderPixels);
        var (right, top) = (screenSize.X - BorderPixels, screenSize.Y - BorderPixels);
        roll = RollTowards(to - from);
        exit = to;
        if (MathUtils.PointBoxCollisionXY(to, left, right, bottom, top)
            || !MathUtils.LineClipXY(left, right, bottom, top, from, to, out _, out exit))
            return false;

        // Each step takes the arrow back towards the hero onto an area's edge, out of it, and outside all the areas that
        // it passed on the way: an area is left behind once, so there are no more steps than areas.
        for (var pass = 0; pass < keepOff.Length; pass++)
        {
            var moved = false;
            foreach (var area in keepOff)
            {
                if (area.Width > 0 && area.Height > 0 && IsWithin(exit, area) && !IsInside(from, area)
                    && MathUtils.LineClipXY(area.X, area.Max.X, area.Y, area.Max.Y, from, exit, out var entry, out _))
                    (exit, moved) = (entry with { Z = exit.Z }, true);
            }

            if (!moved)
                break;
        }

        return true;
    }

    // Inside and off its edge, where an arrow brought onto the edge no longer is.
    private static bool IsWithin(Vector3 point, Rect area) =>
        point.X > area.X && point.X < area.Max.X && point.Y > area.Y && point.Y < area.Max.Y;

    private static bool IsInside(Vector3 point, Rect area) =>
        MathUtils.PointBoxCollisionXY(point, area.X, area.Max.X, area.Y, area.Max.Y);

    // The depth takes part in the direction, so a point nearer or farther than the hero tilts the arrow a little.
    private static float RollTowards(Vector3 direction)
    {
        var length = direction.Length();
        var unit = length > 1e-5f ? direction / length : Vector3.Zero;
        var degrees = MathF.Acos(Scalar.Clamp(-unit.Y, -1, 1)) * Scalar.RadiansToDegrees;
        return unit.X < 0 ? -degrees : degrees;
    }

    /// <returns>False when the tick's subject is on the screen.</returns>
    private bool TryPlace(SceneObject indicator, OffscreenTick.Tick tick, Camera camera)
    {
        // A far point could lie behind the camera, so it is first brought to about a screen's width from the hero.
        var focus = _focusedCharacter.currentFocusSmoothedPosition;
        var from = camera.WorldToScreen(focus);
        var screenWidth = Vector3.Distance(
            camera.ScreenToWorld(new Vector3(MathF.Max(camera.PixelSize.X, camera.PixelSize.Y), 0, from.Z)),
            camera.ScreenToWorld(new Vector3(0, 0, from.Z)));
        var to = camera.WorldToScreen(focus + (tick.position - focus).LimitedTo(1.05f * screenWidth));
        if (!TryFindBorderPoint(from, to, camera.PixelSize, KeptClear(indicator), out var exit, out var roll))
            return false;

        indicator.Rect.AnchoredPosition = SceneObject.Rect.ToLocal(exit.XY);
        indicator.Turned(roll: roll);
        // No wider than the margin on either side of its middle, or the edge would cut off its point: the template's
        // own size would reach past it at the design size and over.
        var drawn = indicator.Rect.Size.Y * UiCanvas.ScreenScale;
        indicator.LocalScale = new Vector3(drawn > 2 * BorderPixels ? 2 * BorderPixels / drawn : 1);
        indicator.GetInChildren<UiImage>()!.Sprite = tick.tickType switch
        {
            OffscreenTick.TickType.OtherTeam => enemyTickSprite,
            OffscreenTick.TickType.Target => targetTickSprite,
            _ => allyTickSprite,
        };
        return true;
    }

    // The map in its corner while it shows, and the buttons in the other corner, each grown by half an arrow and a
    // gap: an arrow over the map would hide it, and the buttons are drawn over the arrows. The controls along the
    // bottom are drawn under them, so an arrow keeps to the edge there, where it reads as pointing off the screen.
    private ReadOnlySpan<Rect> KeptClear(SceneObject indicator)
    {
        var arrow = indicator.Rect.ScreenArea.Size;
        var grown = new Vector2(MathF.Max(arrow.X, arrow.Y) / 2 + GapPixels);
        var count = 0;
        if (arena.components.GetOptional<MapOverlay>()?.frame is { } frame)
            count = Keep(frame, grown, count);
        if (arena.components.GetOptional<CharacterUIHook>()?.Get<SceneObject>().Get<CharacterUIHookController>() is
            { } hook)
        {
            foreach (var button in hook.keepBeside)
                count = Keep(button, grown, count);
        }

        return _keptClear.AsSpan(0, count);
    }

    // Adds what the element covers, grown, to those kept clear while it shows. Gives how many there are then.
    private int Keep(UiRect element, Vector2 grown, int count)
    {
        if (!element.SceneObject.IsActive || UiGroup.AlphaOf(element.SceneObject) < 0.01f)
            return count;
        if (count == _keptClear.Length)
            Array.Resize(ref _keptClear, count * 2);
        var area = element.ScreenArea;
        _keptClear[count] = Rect.FromCorners(area.Min - grown, area.Max + grown);
        return count + 1;
    }
}
