namespace Kestrune.Core.Model;

/// <summary>
/// Carries a match from the menu into the arena and back, as graphs of tasks. Building a graph discards the one
/// before it; the caller then starts the flow.
/// </summary>
public sealed partial class MatchFlow(Game game) : TaskFlow(game)
{
    private readonly HashSet<TaskFlowTask> _tasksBeforeRevealingArena = [];

    public MatchFlowTriggers triggers { get; } = new();

    private Match match => GetArena().match;

    public Arena GetArena() => check(game.components.GetOptional<Arena>());

    /// <summary>From 0 to 1, for a loading bar, which asks every frame.</summary>
    public float GetProgressTowardsRevealingArena()
    {
        if (_tasksBeforeRevealingArena.Count == 0)
            return 0;

        var sum = 0f;
        foreach (var task in _tasksBeforeRevealingArena)
            sum += task.progress;
        return sum / _tasksBeforeRevealingArena.Count;
    }

    public float CheckQuick(float duration) => DebugSettings.ShouldUseQuickStartSettings(game) ? 1 : duration;

    public void SetupForRoundRestart(bool isMaster)
    {
        Reset();
        CreateStartRoundBranch([], isMaster);
    }

    public TaskFlowTask CreateStartRoundBranch(List<TaskFlowTask> prerequisites, bool isMaster)
    {
        var countdown = AddTask(new FireAndWaitTask(
            game, prerequisites,
            () => match.events.onShowRoundCountdown.Invoke((int)MathF.Ceiling(match.GetCountdownLeft())), null,
            () => match.GetCountdownLeft(), "ShowCountdownTimer", inRealTime: true));
        if (isMaster)
        {
            Do("SignalRoundCountdownStarting", () => match.SignalClientsforNewRound(), prerequisites);
            return Do("StartRound", () => match.StartNewRoundGameplay(), countdown);
        }

        return Do("StartRound", () => match.StartNewRoundGameplay(), countdown, AwaitRoundCall(prerequisites));
    }

    // A guest's round begins once the master's call for it has come too, as the call numbers the round and has every
    // hero brought back. A guest that becomes master before the call came, the one before having left, makes it.
    private WaitForConditionTask AwaitRoundCall(List<TaskFlowTask> prerequisites)
    {
        var called = false;
        return Await("RoundCountdownStarting", () =>
        {
            if (match.roundState == RoundState.Starting)
                return true;
            if (!called && game.isMasterClient)
            {
                called = true;
                match.SignalClientsforNewRound();
            }

            return false;
        }, prerequisites);
    }

    protected override void Reset()
    {
        base.Reset();
        (_startGate, _showArenaCanvas, introducesPlayers, _lostServiceBeforeEntry) = (null, null, false, false);
        _tasksBeforeRevealingArena.Clear();
        triggers.ResetAll();
    }

    private FireAndForgetTask Do(string description, Action action, params List<TaskFlowTask> after) =>
        AddTask(new FireAndForgetTask(game, after, action, description));

    private FireAndWaitTask Pause(string description, float seconds, params List<TaskFlowTask> after) =>
        AddTask(new FireAndWaitTask(game, after, null, null, () => seconds, description));

    private WaitForTriggerTask Await(string name, Trigger trigger, params List<TaskFlowTask> after) =>
        AddTask(new WaitForTriggerTask(game, after, trigger, name));

    private WaitForConditionTask Await(string name, Func<bool> condition, params List<TaskFlowTask> after) =>
        AddTask(new WaitForConditionTask(game, after, condition, name));
}
