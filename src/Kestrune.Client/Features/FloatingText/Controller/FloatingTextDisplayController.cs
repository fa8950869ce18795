using Kestrune.FeatureFloatingText.View;
using Kestrune.FeatureMegaMap.Model;

namespace Kestrune.FeatureFloatingText.Controller;

/// <summary>Shows the arena's floating texts, with a few views that are used in turn.</summary>
public sealed class FloatingTextDisplayController : ArenaBaseController
{
    public const int POOL_SIZE = 10;
    public const float MINIMUM_COLOR_ALPHA = 0.3f;

    public UiCanvas canvasObject = null!;
    public Template floatingTextPrefab = null!;

    private readonly List<IFloatingTextView> _pool = new(POOL_SIZE);
    private int _circularPoolIndex;

    public FloatingTextDisplayController()
    {
        lifecycle.onInitialize += InitializePool;
        lifecycle.onObserve += HandleObserve;
    }

    public void HideAll() => _pool.ForEach(view => view.Hide());

    public void Show(string text, Color color, float scale, Vector3 position, bool noFullCharHeightAdjustment)
    {
        var (view, stack) = Place(text, null, position);
        view.map = Map;
        view.Show(text, color, scale, position, noFullCharHeightAdjustment, stack);
    }

    public void Show(string text, Color color, float scale, IHook hook)
    {
        var isVisible = ensure(
            color.A > MINIMUM_COLOR_ALPHA,
            "Flying text color input should not have a very small alpha as it won't be visible. "
            + "You probably want to set the alpha to 1.0");
        var owner = hook.Get<SceneObject>();
        if (ensure(owner.IsLive()))
        {
            var (view, stack) = Place(text, owner, default);
            view.map = Map;
            view.Show(text, isVisible ? color : color.WithAlpha(1), scale, owner, stack);
        }
    }

    /// <summary>
    /// The view for the words and its place: a line over the same words just begun from the same place, or, when the
    /// stack has reached the ceiling, the place of its top line, which gives way, so that no two lines ever lie on one
    /// another. Either way the words take the next view in turn, as every text does.
    /// </summary>
    private (IFloatingTextView view, TextStack stack) Place(string text, SceneObject? owner, Vector3 position)
    {
        var next = _pool[_circularPoolIndex % POOL_SIZE];
        IFloatingTextView? top = null;
        foreach (var view in _pool)
        {
            if (view != next && view.Echoes(text, owner, position) && (top is null || view.stack.lines > top.stack.lines))
                top = view;
        }

        if (top is null)
            return (NextAvailableFloatingText(), default);
        var stack = top.stack with { lines = top.stack.lines + 1 };
        if (!top.HasRoomFor(stack.lines))
        {
            top.Hide();
            return (NextAvailableFloatingText(), stack);
        }

        // The first lines of the stack may have stopped echoing, and still drift under the new one.
        foreach (var view in _pool)
        {
            if (view != next && view.Shows(text, owner, position) && view.stack.lines < stack.lines)
                view.Bury();
        }

        return (NextAvailableFloatingText(), stack);
    }

    private void InitializePool()
    {
        for (var index = 0; index < POOL_SIZE; index++)
        {
            var instance = floatingTextPrefab.InstantiateInactive(SceneObject);
            instance.Name = $"_pooled_{instance.Name}_{index}";
            _pool.Add(check(instance.Get<IFloatingTextView>()));
            _pool[index].Setup(canvasObject, Camera.Main);
            _pool[index].Hide();
        }
    }

    private void HandleObserve()
    {
        lifecycle.Observe(
            arena.events.onShowStaticFloatingText,
            (text, color, position, scale, isLow) => Show(text, color, scale, position, isLow));
        lifecycle.Observe(arena.events.onShowPinnedFloatingText, Show);
        lifecycle.Observe(arena.events.onGameplayFinished, _ => HideAll());
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, HideAll);
    }

    private UiRect? Map => arena.components.GetOptional<MapOverlay>()?.frame;

    private IFloatingTextView NextAvailableFloatingText() => _pool[_circularPoolIndex++ % POOL_SIZE];
}
