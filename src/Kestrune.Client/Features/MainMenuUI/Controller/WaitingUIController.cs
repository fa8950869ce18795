namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Blocks the screen while one request takes noticeably long, and reports it when it fails.</summary>
public sealed class WaitingUIController : BaseUIController
{
    public const float DEFAULT_TIMEOUT_TIME = 10;
    public const string RequestFailed = "The server could not be reached, or could not do that. Please try again.";
    private const float SpinnerDelay = 0.3f;

    private UIFramework _uiFramework = null!;
    private bool? _success;
    private Action? _callback;
    private Action? _failureCallback;
    private string? _failureMessage;
    private int _waitCount;

    public WaitingUIController(Game game) : base(game) =>
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);

    public enum WaitingUIState
    {
        Ready,
        Waiting,
        Visible,
        Error,
        Hiding,
    }

    public WaitingUIState state { get; private set; }

    public override void PrepareViews() => _uiFramework.Create<WaitingUIView>();

    /// <summary>Sends a request and waits for it. While another is open, nothing happens and this is false.</summary>
    /// <param name="send">Given what to call on success, and what to call on failure.</param>
    /// <param name="onDone">Runs once the overlay is gone; not for an answer that comes after the time-out.</param>
    /// <param name="onFailed">Runs when the player acknowledges the error.</param>
    public bool Run(Action<Action, Action> send, Action? onDone = null, Action? onFailed = null)
    {
        if (state != WaitingUIState.Ready)
            return false;

        StartWaiting(SpinnerDelay, DEFAULT_TIMEOUT_TIME, onFailed);
        var wait = _waitCount;
        send(() => Finish(success: true), () =>
        {
            // The backend may have done it after all, and only its answer be lost.
            game.components.Get<OnlineGateway>().RefreshPlayer();
            Finish(success: false);
        });
        return true;

        void Finish(bool success)
        {
            if (wait == _waitCount && state is WaitingUIState.Waiting or WaitingUIState.Visible)
                FinishWaiting(success, success ? onDone : null, RequestFailed);
        }
    }

    /// <param name="failureCallback">Runs when the player acknowledges an error.</param>
    public void StartWaiting(float showDelay, float timeout, Action? failureCallback)
    {
        if (state != WaitingUIState.Ready)
        {
            EngineLog.Error("WaitingUIController only supports one request at a time.");
            return;
        }

        (_success, _callback, _failureMessage, _failureCallback) = (null, null, null, failureCallback);
        _waitCount++;
        Wait(Clock.Now + Math.Min(showDelay, timeout), Clock.Now + timeout).Forget();
    }

    public void FinishWaiting(bool success, Action? screenHiddenCallback, string? failureMessage = null)
    {
        if (state is WaitingUIState.Waiting or WaitingUIState.Visible)
            (_success, _callback, _failureMessage) = (success, screenHiddenCallback, failureMessage);
        else
            EngineLog.Error("FinishWaiting called when WaitingUIController is not waiting.");
    }

    private async Task Wait(double showTime, double timeoutTime)
    {
        state = WaitingUIState.Waiting;
        await OutcomeOr(showTime);
        if (enabled && _success is null)
        {
            state = WaitingUIState.Visible;
            _uiFramework.Show<WaitingUIView>();
            await OutcomeOr(timeoutTime);
        }

        if (!enabled)
            return;

        if (_success is not true)
            ShowError(_success is null ? "Request timed out." : _failureMessage ?? "");
        else if (state == WaitingUIState.Visible)
            HideOverlay();
        else
            HandleScreenHidden();
    }

    private Task OutcomeOr(double time) => Frames.Until(() => _success is not null || Clock.Now >= time || !enabled);

    private void ShowError(string message)
    {
        state = WaitingUIState.Error;
        _uiFramework.Show<WaitingUIView>(view =>
        {
            view.onErrorPopupClicked = HandleErrorAcknowledged;
            view.ShowError(message);
        });
    }

    private void HandleErrorAcknowledged()
    {
        var failureCallback = _failureCallback;
        _failureCallback = null;
        HideOverlay();
        failureCallback?.Invoke();
    }

    private void HideOverlay()
    {
        state = WaitingUIState.Hiding;

        // Left on the stack, the overlay would be what the next "back" returns to, with nothing to end it.
        _uiFramework.Hide<WaitingUIView>(removeFromStack: true, onHidden: _ => HandleScreenHidden());
    }

    private void HandleScreenHidden()
    {
        (state, _failureCallback) = (WaitingUIState.Ready, null);
        _callback?.Invoke();
    }
}
