using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Core.Model;

/// <summary>The master's report to the backend, for every player who has not been reported yet.</summary>
public sealed class SendMatchResultsToGatewayTask(
    Game game, List<TaskFlowTask>? prerequisites, ArenaQuitReason quitReason)
    : TaskFlowTask(game, prerequisites)
{
    public const float TIMEOUT_SECONDS = 12;

    private const string TimeoutMessage = "Timeout waiting for gateway response";

    private float _timeoutTime;
    private BackendMatchEndEventData? _report;

    public ClientMatchEndData endMatchResult { get; private set; }
    public EndMatchResponsePayload gatewayResponse { get; private set; } = MatchUtils.NoRewards;

    protected override void StartTask()
    {
        endMatchResult = MatchUtils.GetNewPopulatedMatchEndData(arena, quitReason);
        var handler = arena.components.Get<MatchResultCommunicationHandler>();
        handler.makesFinalReport = true;
        var report = MatchUtils.FilterAndConvertEventCharacterData(
            _game, arena, endMatchResult, _ => false, handler.notToReportPlayerIds);
        if (report.players is [])
        {
            SetDone();
            return;
        }

        _timeoutTime = Clock.Now + TIMEOUT_SECONDS;
        _report = report;
        handler.Reporting(report);
        report.Send(_game.components.Get<OnlineGateway>(), response =>
        {
            // Too late: the results went out without it, and a task that failed stays failed.
            if (state != TaskState.Running)
                return;
            handler.Answered(report);
            gatewayResponse = response;
            SetDone();
        });
    }

    protected override void UpdateTask()
    {
        if (Clock.Now <= _timeoutTime)
            return;

        _game.components.Get<RemoteRequestMonitor>().NotifyRequestError(RemoteRequestMonitor.Untracked, TimeoutMessage);

        // The other players, and a headless host, can only leave the match with results: they get them without the
        // backend's part. An answer that comes after that is not sent: every peer keeps the first results it gets.
        var handler = arena.components.Get<MatchResultCommunicationHandler>();
        handler.Answered(check(_report));
        handler.finalReportFailed = true;
        handler.SendMatchResultsToClients(endMatchResult, MatchUtils.NoRewards);
        SetFailed(TimeoutMessage);
    }
}
