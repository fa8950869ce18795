/*
 * Counts short presses of the aiming stick and shows a tooltip when enough of them fall into one
 * time window. HandleUpdate polls the stick, keeps the largest drag of the current press and, at
 * release, hands a press that stayed small to CountTap. CountTap keeps the series and calls
 * ShowTooltip, and a timer or disabling hides the tooltip again.
 */
namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Shows a tip beside the aiming stick to a player who keeps tapping it instead of dragging.</summary>
public sealed class AimJoystickTapTutorialController : ArenaBaseController
{
    internal SceneObject? _tooltip;
    internal int _requiredTapCount = 3;

    /// <summary>Seconds from the first tap of a series.</summary>
    internal float _tapTimeWindow = 1.2f;

    /// <summary>
    /// The largest aiming magnitude a press may reach and still count as a tap, the bound included.
    /// </summary>
    internal float _maxTapDragMagnitude = 0.15f;
    internal float _tooltipDisplayDuration = 4;
    internal Vector2 _tooltipOffset = new(0, 100);
    internal bool _triggerOnlyOnce = true;

    private IAnalytics _analytics = null!;
    private VeskLocalCharacterInputController? _inputController;
    private int _currentTapCount;
    private float _firstTapTime;
    private float _maxDragMagnitudeThisInteraction;
    private bool _hasTriggered;
    private bool _isTrackingInteraction;

    public AimJoystickTapTutorialController()
    {
        lifecycle.AddDependency<IAnalytics>(analytics => _analytics = analytics);
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HideTooltip;
    }

    private void HandleEnable()
    {
        // Without a tooltip the updates are not observed, which is why CountTap and ShowTooltip
        // can take it as set.
        if (_tooltip is null)
        {
            EngineLog.Error($"[{GetType().Name}] tooltip reference is missing on {SceneObject.Name}");
            return;
        }

        HideTooltip();
        (_currentTapCount, _firstTapTime) = (0, -1);
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
    }

    private void HandleUpdate()
    {
        // Searched for at each update until found, then kept; no press is tracked before that.
        if ((_inputController ??= World.Current.Scenes.Find<VeskLocalCharacterInputController>()) is not { } controls)
            return;
        // Saved before the state is overwritten, because a release shows only as pressed before
        // and not pressed now.
        var wasPressed = _isTrackingInteraction;
        _isTrackingInteraction = controls.aimingInputController.IsBeingPressed;
        if (_isTrackingInteraction)
        {
            // A new press starts from 0, or a long drag in the last one would keep this one from
            // counting as a tap.
            _maxDragMagnitudeThisInteraction =
                MathF.Max(wasPressed ? _maxDragMagnitudeThisInteraction : 0, controls.aimingMagnitude);
        }
        else if (wasPressed && _maxDragMagnitudeThisInteraction <= _maxTapDragMagnitude)
        {
            CountTap(controls.aimingInputController.initialPositionRect);
        }
    }

    private void CountTap(UiRect stick)
    {
        // Taps do not count while the tooltip is up, nor after its first showing when it may
        // trigger only once.
        if ((_hasTriggered && _triggerOnlyOnce) || _tooltip!.ActiveSelf)
            return;
        // The window runs from the first tap, not from the latest. With three taps in 1.2 seconds,
        // taps at 0, 0.5 and 1.1 show the tip; at 0, 0.7 and 1.3 the third tap opens a new series
        // and counts as 1.
        if (_currentTapCount == 0 || SyncedTime.time - _firstTapTime > _tapTimeWindow)
            (_currentTapCount, _firstTapTime) = (0, SyncedTime.time);
        if (++_currentTapCount >= _requiredTapCount)
            ShowTooltip(stick);
    }

    private void ShowTooltip(UiRect stick)
    {
        (_hasTriggered, _currentTapCount, _firstTapTime) = (true, 0, -1);
        var tooltip = _tooltip!;
        tooltip.Position = stick.ScreenArea.Center.WithZ(0);
        // Added after the position is set, since it is an offset from the stick's centre.
        tooltip.Rect.AnchoredPosition += _tooltipOffset;
        tooltip.ActiveSelf = true;
        _analytics.SendTutorialStepEvent("Tutorial_AimJoystick_Tap");
        lifecycle.ObserveTimer(
            arena.events.onTimer, HideTooltip, SyncedTime.time + _tooltipDisplayDuration, repeatCount: 1);
    }

    private void HideTooltip() => _tooltip?.ActiveSelf = false;
}
