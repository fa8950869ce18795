/*
 * Runs the team battle from set-up to the arena's end. RunAsync stores the context that the other
 * members read, unlocks the characters, adds respawn and death match components, and then stays in
 * WaitForMatchEnd. Two paths request the quit: OnTeamKill at the kill goal, and RunMatchTimer at
 * the time limit. They share _isInOvertime, which the timer sets on a tie and which makes the next
 * team kill decisive.
 */
using Kestrune.FeatureCountdownTimer.Model;
using Kestrune.GameModeDeathMatch;
using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.States;

/// <summary>The team battle. It ends the match itself, at the kill goal or the time limit.</summary>
public sealed class TeamDeathMatchState : ITutorialStep
{
    private const int MatchNumber = 3;

    private TutorialFlowContext _ctx = null!;
    private bool _isInOvertime;

    public TutorialStep step => TutorialStep.TUTORIAL_TEAMDEATHMATCH;

    private Arena arena => _ctx.arena;
    private int duration => _ctx.definition.gameMode.durationInSeconds;

    public async Task RunAsync(TutorialFlowContext ctx)
    {
        // Must come first: arena and duration read through this field.
        _ctx = ctx;
        ctx.objective.HideObjective();
        await ctx.ShowDialogIfDefined(step);

        ctx.tutorial.CustomEvent($"{step}");
        await ctx.UnlockBattle();
        SetupRespawnAndDeathMatch(ctx.game, ctx.definition);
        arena.components.Get<CountdownTimer>().SetCountdownDuration(duration);
        // The reports carry this match's number in their names, so other matches send none.
        if (ctx.tutorial.GetFtueMatchNumber() == MatchNumber)
        {
            ctx.RunAnalyticsTimeTracking(MatchNumber).Forget();
            RunGameplayFinishedAnalytics().Forget();
        }

        await WaitForMatchEnd();
    }

    private void SetupRespawnAndDeathMatch(Game game, TutorialDefinition definition)
    {
        arena.components.AddEnabled(new PlayerCharacterRespawn(game, arena, definition.respawn.resurrectionTimeout));
        foreach (var hero in arena.characters.heroCharacters)
            hero.components.AddEnabled(new DeathMatchCharacter(game, arena, hero, definition));
    }

    private async Task RunGameplayFinishedAnalytics()
    {
        // Waits on the step's token, so a step cancelled before play finishes reports no end.
        await arena.events.onGameplayFinished.WaitForEvent(_ctx.ct);
        _ctx.Report("Tutorial_Match_3_End");
    }

    /// <summary>Lasts until the arena is torn down, or the step is skipped.</summary>
    private async Task WaitForMatchEnd()
    {
        arena.events.onTeamKill += OnTeamKill;
        RunMatchTimer().Forget();
        var cancelled = new TaskCompletionSource();
        // A token that is already cancelled runs the callback at once. Cancellation completes the
        // task instead of throwing, so the line that unsubscribes is reached.
        using var registration = _ctx.ct.Register(cancelled.SetResult);
        await cancelled.Task;
        arena.events.onTeamKill -= OnTeamKill;
    }

    /// <summary>
    /// Runs beside the wait and ends with one decision: a tie opens overtime, which has no time
    /// limit here, and a lead for either team quits.
    /// </summary>
    private async Task RunMatchTimer()
    {
        await _ctx.DelaySeconds(duration);
        _isInOvertime = AreTeamsTied();
        if (_isInOvertime)
            arena.ShowHUDMessage(HUDMessageTypes.TiedDeathMatch, DeathMatch.OvertimeMessage);
        else
            arena.RequestQuit(ArenaQuitReason.GameModeFinishByTimeout);
    }

    /// <summary>
    /// In overtime the count is ignored: after a 7 to 7 tie, the next team kill ends the match even
    /// if the goal is 20.
    /// </summary>
    private void OnTeamKill(Team team, int killCount)
    {
        if (_isInOvertime)
            arena.RequestQuit(ArenaQuitReason.GameModeFinishByTimeout);
        else if (killCount >= _ctx.definition.tutorial.killCountPerTeamToWin)
            arena.RequestQuit(ArenaQuitReason.GameModeFinish);
    }

    /// <summary>
    /// Compares the first two teams only, so the arena must have at least two.
    /// </summary>
    private bool AreTeamsTied()
    {
        var teams = arena.components.Get<Teams>().teams;
        return teams[0].CountTeamKills() == teams[1].CountTeamKills();
    }
}
