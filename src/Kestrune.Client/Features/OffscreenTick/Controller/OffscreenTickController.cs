using Kestrune.FeatureOffscreenTick.Model;

namespace Kestrune.FeatureOffscreenTick.Controller;

/// <summary>Puts an arrow where the line from the focused hero to each wanted tick leaves the screen.</summary>
public sealed class OffscreenTickController : ArenaBaseController
{
    private const float BorderPixels = 20;

    /// <summary>Its picture points down.</summary>
    public Template masterTick = null!;

    public Sprite enemyTickSprite = null!;
    public Sprite allyTickSprite = null!;
    public Sprite targetTickSprite = null!;

    private readonly Dictionary<OffscreenTick.Tick, SceneObject> _tickIndicators = [];
    private FocusedCharacter _focusedCharacter = null!;
    private OffscreenTick _offscreenTick = null!;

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

        var border = new Rect(Vector2.Zero, camera.PixelSize).Grown(-BorderPixels);
        if (border.Contains(to.XY)
            || !MathUtils.LineClipXY(
                border.Min.X, border.Max.X, border.Min.Y, border.Max.Y, from, to, out _, out var exit))
            return false;

        indicator.Rect.AnchoredPosition = SceneObject.Rect.ToLocal(exit.XY);
        indicator.Turned(roll: Vector2.SignedAngle(-Vector2.UnitY, (to - from).XY));
        indicator.GetInChildren<UiImage>()!.Sprite = tick.tickType switch
        {
            OffscreenTick.TickType.OtherTeam => enemyTickSprite,
            OffscreenTick.TickType.Target => targetTickSprite,
            _ => allyTickSprite,
        };
        return true;
    }
}
