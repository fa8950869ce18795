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
        lifecycle.onEnable += () => views.onViewShown += Leave;
        lifecycle.onDisable += () => views.onViewShown -= Leave;

        void Leave(ViewHandle shown) => _container.ActiveSelf = false;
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
        var x = 0f;
        if (_about is { IsAlive: true })
        {
            var room = Math.Max(screen.Area.Width / 2 - _container.Rect.Area.Width / 2 - EdgeMargin, 0);
            x = Math.Clamp(screen.ToLocal(_about.ScreenArea.Center).X - screen.Area.Center.X, -room, room);
        }

        if (own.AnchoredPosition.X != x)
            own.AnchoredPosition = own.AnchoredPosition with { X = x };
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
