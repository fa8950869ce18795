namespace Kestrune.FeatureToasty.Controller;

public sealed record ToastyLook(Sprite background, AudioEventData audioEvent);

/// <summary>The banner for urgent words to the player. A new one takes the place of the one that is up.</summary>
public sealed class ToastyController : GameBaseController
{
    public const int ANIMATOR_IDLE_VALUE = 0;
    public const int ANIMATOR_EASEIN_VALUE = 1;
    public const int ANIMATOR_SHOWING_VALUE = 2;
    public const int ANIMATOR_EASEOUT_VALUE = 3;
    public const float ANIMATOR_EASEIN_DURATION = 0.2f;
    public const float ANIMATOR_EASEOUT_DURATION = 0.1f;

    /// <summary>What a toast that eases in takes off its time.</summary>
    private const float EaseInAllowance = 1;

    /// <summary>What a banner over an element keeps between itself and the side of the screen.</summary>
    private const float EdgeMargin = 24;

    /// <summary>What a banner over an element keeps between itself and each side of the element.</summary>
    private const float PlacedInset = 12;

    /// <summary>The size of the words of a banner over an element, which take as many lines as they need.</summary>
    private const float PlacedFontSize = 28;

    /// <summary>The room beside the words of a banner over an element, which lends the words the rest.</summary>
    private const float PlacedSidePadding = 12;

    public static readonly AnimationName StateParameter = "State";
    public static readonly AnimationName TypeParameter = "Type";

    internal SceneObject _container = null!;
    internal UiImage _background = null!;
    internal Label _mainMessage = null!;
    internal Label _subMessage = null!;
    internal Animator _animator = null!;
    internal Dictionary<ToastyType, ToastyLook> _looks = [];

    private Arena? _arena;
    private Routine? _showForDuration;
    private ToastyType _currentToastyType = ToastyType.Neutral;
    private bool _matchEnded;

    /// <summary>The element that the banner stands over, or none for the middle of the screen.</summary>
    private UiRect? _about;

    /// <summary>The banner's own padding and size of words, for when it stands in the middle again.</summary>
    private (Insets Padding, float FontSize)? _look;

    /// <summary>The banner's own height on the screen, for when it stands in the middle again.</summary>
    private float? _height;

    /// <param name="inMatch">Such a banner falls silent when its match ends; a menu's leaves with its screen.</param>
    public ToastyController(bool inMatch = true)
    {
        if (inMatch)
            lifecycle.AddDependency<Arena>(arena => (_arena, _matchEnded) = (arena, false));
        else
            LeaveWhenAViewOpens();
        lifecycle.onInitialize += () => _container.ActiveSelf = false;
        lifecycle.onObserve += HandleObserve;
    }

    private void LeaveWhenAViewOpens()
    {
        UIFramework views = null!;
        lifecycle.AddDependency<UIFramework>(found => views = found);
        lifecycle.onEnable += () => views.onViewShown += LeaveWith;
        lifecycle.onDisable += () => views.onViewShown -= LeaveWith;
        // A page of a screen may be left for another as well, and take what the message spoke of along.
        lifecycle.onObserve += () => lifecycle.Observe(game.events.onToastyMessageDismissed, Leave);

        void LeaveWith(ViewHandle shown) => Leave();
        void Leave() => _container.ActiveSelf = false;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(game.events.onShowToastyMessage, HandleShowToaster);
        lifecycle.Observe(game.events.onToastyMessagePlaced, about => _about = about);
        if (_arena is not null)
            lifecycle.Observe(_arena.events.onGameplayFinished, _ => _matchEnded = true);
    }

    private void HandleShowToaster(float duration, string message, string? subMessage, ToastyType toastyType)
    {
        if (_matchEnded)
            return;

        (_mainMessage.Text, _subMessage.Text, _about) = (message, subMessage ?? "", null);
        _subMessage.SceneObject.ActiveSelf = _subMessage.Text.Length > 0;
        var isNewType = toastyType != _currentToastyType || (_arena is null && !_container.ActiveSelf);
        if (isNewType)
        {
            _currentToastyType = toastyType;
            _animator.SetFloat(TypeParameter, (int)toastyType);
            _background.Sprite = _looks[toastyType].background;
            AudioServiceController.singleton?.EnqueueSfx(_looks[toastyType].audioEvent);
        }

        _showForDuration?.Stop();
        _showForDuration = StartRoutine(ShowForDuration(duration, doEaseIn: isNewType));
        log.Medium($"Urgent message shown: `{message}`");
    }

    // The element's list may scroll under the banner, and the banner's width is known only once it is laid out.
    protected override void OnLateUpdate()
    {
        if (!_container.ActiveSelf || SceneObject.Parent is not { } parent)
            return;
        var (own, screen) = (SceneObject.Rect, parent.Rect);
        var middle = new Vector2(BesideDockedPanel(screen), _height ??= own.AnchoredPosition.Y);
        var about = _about is { IsAlive: true } ? _about : null;
        var place = about is null ? middle : PlaceOver(about, own, screen);
        KeepWithin(about is null
            ? null
            : screen.ToLocal(about.ScreenArea.Max).X - screen.ToLocal(about.ScreenArea.Min).X - PlacedInset * 2);
        if (own.AnchoredPosition != place)
            own.AnchoredPosition = place;
    }

    /// <summary>
    /// How far right of the middle the banner stands: in the middle of the room left of a panel docked over the screen,
    /// whose words it would otherwise pass behind, and no nearer the screen's left side than its margin.
    /// </summary>
    private float BesideDockedPanel(UiRect screen)
    {
        if (game.dockedPanel is not { IsAlive: true } panel || !panel.SceneObject.IsActive)
            return 0;
        var (left, edge) = (screen.Area.X, screen.ToLocal(panel.ScreenArea.Min).X - EdgeMargin);
        var half = _container.Rect.Area.Width / 2;
        var middle = Math.Max((left + edge) / 2, left + EdgeMargin + half);
        return Math.Min(middle - screen.Area.Center.X, 0);
    }

    /// <summary>Where the banner stands over the element, kept clear of the sides of the screen.</summary>
    private Vector2 PlaceOver(UiRect about, UiRect own, UiRect screen)
    {
        var room = Math.Max(screen.Area.Width / 2 - _container.Rect.Area.Width / 2 - EdgeMargin, 0);
        var x = Math.Clamp(screen.ToLocal(about.ScreenArea.Center).X - screen.Area.Center.X, -room, room);

        // Up or down onto the middle of the element: at its own height, it would stand below a card or a row of cards
        // on one screen, and over the words under them on another.
        var y = own.AnchoredPosition.Y + screen.ToLocal(about.ScreenArea.Center).Y
            - screen.ToLocal(_container.Rect.ScreenArea.Center).Y;
        return new Vector2(x, y);
    }

    /// <summary>
    /// Over an element, the words are smaller and go on as many lines as they need, so that the banner stands within
    /// the element, clear of its sides, and leaves the ones beside it in sight.
    /// </summary>
    private void KeepWithin(float? width)
    {
        if (_mainMessage.SceneObject.Get<FitContent>() is not { } fit || _container.Get<Layout>() is not { } layout)
            return;
        _look ??= (layout.Padding, _mainMessage.FontSize);
        var (padding, size) = width is null
            ? _look.Value
            : (_look.Value.Padding with { Left = PlacedSidePadding, Right = PlacedSidePadding }, PlacedFontSize);
        var widest = width is { } wide ? Math.Max(wide - padding.Left - padding.Right, 0) : float.MaxValue;
        if (fit.MaxSize.X == widest && layout.Padding == padding)
            return;
        (fit.MaxSize, layout.Padding) = (fit.MaxSize with { X = widest }, padding);
        (_mainMessage.FontSize, _mainMessage.Wraps) = (size, width is not null);
    }

    private IEnumerable<Wait> ShowForDuration(float duration, bool doEaseIn)
    {
        _container.ActiveSelf = true;
        if (doEaseIn)
            yield return Hold(ANIMATOR_EASEIN_VALUE, ANIMATOR_EASEIN_DURATION);
        yield return Hold(
            ANIMATOR_SHOWING_VALUE, duration - ANIMATOR_EASEOUT_DURATION - (doEaseIn ? EaseInAllowance : 0));
        yield return Hold(ANIMATOR_EASEOUT_VALUE, ANIMATOR_EASEOUT_DURATION);
        _animator.SetInt(StateParameter, ANIMATOR_IDLE_VALUE);
        _container.ActiveSelf = false;
    }

    private Wait Hold(int state, float seconds)
    {
        _animator.SetInt(StateParameter, state);
        return Wait.Seconds(seconds);
    }
}
