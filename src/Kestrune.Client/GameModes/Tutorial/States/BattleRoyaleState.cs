/*
 * Runs the battle royale step from its opening dialog to the fall of the last bot. RunAsync starts
 * the unlocking, analytics and respawn tasks without awaiting them, then checks IsMatchOver until
 * it is true. OnPostAutopsy counts the fallen bots, and that count is what IsMatchOver reads.
 */
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureCountdownTimer.Model;
using Kestrune.GameModeBattleRoyale;
using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.States;

/// <summary>Brings on the bots and the circle, and lasts until the last bot has fallen.</summary>
public sealed class BattleRoyaleState : ITutorialStep
{
    /// <summary>Milliseconds between two bots being brought on.</summary>
    public const int MAKE_VISIBLE_PROCESSING_DELAY = 100;

    private TutorialFlowContext _ctx = null!;
    private bool _isFirstMatch;
    private bool _duelToasterShown;
    private int _fallenBots;
    private int _killsByPlayer;

    public TutorialStep step => TutorialStep.TUTORIAL_BATTLEROYALE;

    private Arena arena => _ctx.arena;

    public async Task RunAsync(TutorialFlowContext ctx)
    {
        (_ctx, _isFirstMatch) = (ctx, ctx.tutorial.IsFirstFtueMatch());
        ctx.objective.HideObjective();
        await ctx.ShowDialogIfDefined(step);

        ctx.tutorial.CustomEvent($"{step}");
        // Not awaited, so the end of the match is already being watched while the bots are still
        // being brought on.
        UnlockBattle().Forget();
        if (_isFirstMatch)
            ctx.RunAnalyticsTimeTracking(match: 1).Forget();
        RunGameplayFinishedAnalytics().Forget();
        if (ctx.tutorial.ressurectionEnabled)
            RunRespawnTracking().Forget();

        // Subscribed only after the dialog, so deaths before this point are not counted.
        arena.events.onPostReportAutopsy += OnPostAutopsy;
        try
        {
            await Frames.Until(IsMatchOver, ctx.ct);
        }
        finally
        {
            // Also runs when the wait is cancelled, so that a finished step counts no more deaths.
            arena.events.onPostReportAutopsy -= OnPostAutopsy;
        }
    }

    // The circle, and the timer that follows it, outlive the step.
    private async Task UnlockBattle()
    {
        await _ctx.UnlockBattle(MAKE_VISIBLE_PROCESSING_DELAY);
        var circle = arena.components.Get<RemoteCircleOfDeath>();
        if (arena.components.GetOptional<CountdownTimer>() is { } timer)
        {
            var events = circle.events;
            // All three phases are hooked before RequestStart below, so the timer does not miss
            // the circle's first one.
            foreach (var phase in (Event[])[events.onStartHang, events.onStartShrinking, events.onStartMoveTo])
                phase.Subscribe(() => BattleRoyale.SyncTimerWithCircle(timer, circle));
        }

        circle.RequestStart();
    }

    private async Task RunGameplayFinishedAnalytics()
    {
        await arena.events.onGameplayFinished.WaitForEvent(_ctx.ct);
        _ctx.Report($"Tutorial_Match_{_ctx.tutorial.GetFtueMatchNumber()}_End");
        if (_ctx.localPlayerData.userJourney.HasRetriedMatch2)
            _ctx.Report("Tutorial_Match_2_Replay_End");
    }

    /// <summary>The mode brings the player back after the same time; whichever comes first does it.</summary>
    private async Task RunRespawnTracking()
    {
        // Has no exit of its own and relies on the token given to the wait.
        while (true)
        {
            var fallen = await arena.events.onCharacterDeath.WaitForEvent(
                character => character.isHumanPlayer && _ctx.tutorial.ressurectionEnabled, _ctx.ct);
            // Not awaited, so the loop is at once ready for the next death.
            RespawnAfterDelay(fallen.viewID, _ctx.definition.respawn.resurrectionTimeout).Forget();
        }
    }

    private async Task RespawnAfterDelay(int characterViewID, float delay)
    {
        await _ctx.DelaySeconds(delay);
        // Goes by id, so a character that has left the arena meanwhile is ignored.
        _ctx.tutorial.Resurrect(characterViewID);
    }

    private void OnPostAutopsy(AutopsyReport autopsy)
    {
        // Incremented before it is formatted, so the first kill is reported as Kill_1.
        if (_isFirstMatch && autopsy.killer is { isLocalHumanPlayer: true })
            _ctx.Report($"Tutorial_Match_1_Kill_{++_killsByPlayer}");
        if (autopsy.character is { isPlayer: true, isAI: true })
            _fallenBots++;
    }

    private bool IsMatchOver()
    {
        // The player's own deaths do not count, and fallen bots must stay in heroCharacters for
        // this to hold. With the player and three bots, two fallen bots leave 2 and bring up the
        // duel message, and the third leaves 1 and ends the step.
        var remaining = arena.characters.heroCharacters.Count - _fallenBots;
        if (remaining == 2 && arena.match.isInProgress && !_duelToasterShown)
        {
            _duelToasterShown = true;
            arena.ShowHUDMessage(HUDMessageTypes.OneEnemyLeftDuel, "Duel!");
        }

        return remaining <= 1;
    }
}
