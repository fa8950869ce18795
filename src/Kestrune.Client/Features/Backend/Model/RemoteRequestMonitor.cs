/*
 * Ages the open requests on each update, showing first a spinner and then the offer of a restart.
 * A caller keeps the id from NotifyRequestStarted and hands it back on success, error or its own
 * timeout. Failed login data arrives as a game event and takes the error path without a request.
 */
namespace Kestrune.FeatureBackend.Model;

/// <summary>Decides when the player sees that the game waits for a server, or has lost it.</summary>
public sealed class RemoteRequestMonitor : GameComponent
{
    public const float SPINNER_SHOW_DELAY_SECS = 1.5f;
    public const float FALLBACK_TIMEOUT_SECS = 6;

    /// <summary>The id to give for a failure that no tracked request stands behind.</summary>
    public const int Untracked = -1;

    private const float RestartDelay = 0.1f;

    public Action<bool>? requestSetSpinnerVisible;
    public Action? requestShowTimeoutRestart;
    public Action? requestShowErrorRestart;

    private readonly List<RequestTracker> _openRequests = [];

    public RemoteRequestMonitor(Game game) : base(game) => lifecycle.onObserve += HandleObserve;

    /// <summary>Set once a restart has been offered, for a dialog that comes into being only afterwards.</summary>
    public bool hasFailed { get; private set; }

    public int NotifyRequestStarted()
    {
        _openRequests.Add(new RequestTracker());
        return _openRequests[^1].id;
    }

    public void NotifyRequestSucceeded(int requestId)
    {
        if (Find(requestId) is not { } request)
            return;
        _openRequests.Remove(request);
        // Requests share one spinner, so it stays up while another open request still counts as
        // showing it.
        if (request.spinnerShown && !_openRequests.Exists(other => other.spinnerShown))
            requestSetSpinnerVisible?.Invoke(false);
    }

    public void NotifyRequestError(int requestId, string? error = null) =>
        Fail(Find(requestId), requestShowErrorRestart);
    public void NotifyRequestCustomTimeout(int requestId) => Fail(Find(requestId), requestShowTimeoutRestart);
    public void RequestRestart() => game.RestartApp(RestartDelay);

    private void HandleObserve()
    {
        lifecycle.Observe(game.events.onUpdate, HandleUpdate);
        lifecycle.Observe(game.events.onLoginDatabaseFailed, message => NotifyRequestError(Untracked, message));
    }

    private void HandleUpdate()
    {
        // A failed request stays in the list and halts the timing of all the others, so that the
        // dialog is not raised again on every update.
        if (_openRequests.Exists(static request => request.failed))
            return;
        foreach (var request in _openRequests)
        {
            var age = Clock.Now - request.startTime;
            // Age counts from the start of the request, not from the spinner. One that is already
            // 10 seconds old when the main menu opens gets its spinner on one update and times out
            // on the next.
            if (request.spinnerShown && age > FALLBACK_TIMEOUT_SECS)
            {
                Fail(request, requestShowTimeoutRestart);
            }
            else if (!request.spinnerShown && age > SPINNER_SHOW_DELAY_SECS)
            {
                if (game.metaStateMachine.currentState is not IMetaStateMainMenu)
                    return;
                request.spinnerShown = true;
                requestSetSpinnerVisible?.Invoke(true);
            }
        }
    }

    private RequestTracker? Find(int requestId) => _openRequests.Find(request => request.id == requestId);

    /// <summary>
    /// Without a request, as for Untracked or an id already removed, the failure is still recorded
    /// and the dialog still shown.
    /// </summary>
    private void Fail(RequestTracker? request, Action? showDialog)
    {
        request?.failed = true;
        hasFailed = true;
        showDialog?.Invoke();
    }

    private sealed class RequestTracker
    {
        /// <summary>
        /// Static, so monitors share one count; it starts at 0, which keeps Untracked (-1) from
        /// matching a new request.
        /// </summary>
        private static int _nextId;

        public readonly int id = _nextId++;
        public readonly float startTime = Clock.Now;
        public bool spinnerShown;
        public bool failed;
    }
}
