using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.States;

/// <summary>Explains the team death match, introduces the teams and counts the round in.</summary>
public sealed class ShowTDMInfoState : ITutorialStep
{
    private const int CountInSeconds = 3;

    public TutorialStep step => TutorialStep.SHOW_TDM_INFO;

    public async Task RunAsync(TutorialFlowContext ctx)
    {
        var tutorial = ctx.tutorial;
        tutorial.BlockMovementAndAttacksForHumanPlayer();
        ctx.Report("Tutorial_Match_3_TDM_Info_Start");

        // The match flow shows the canvas just after the start that began this step: hidden before that, it would
        // come back under the screen.
        var flow = ctx.game.components.Get<MatchFlow>();
        await Frames.Until(() => !flow.arenaCanvasShowAhead, ctx.ct);
        SetArenaHudAndCanvasActive(ctx, false);
        await tutorial.ShowTDMOverlay(ctx.ct);

        // Closing the screen lets the player go, and the round has not begun yet.
        tutorial.BlockMovementAndAttacksForHumanPlayer();
        ctx.Report("Tutorial_Match_3_TDM_Info_End");
        EnableAbilityButtons(tutorial);
        ctx.arena.match.events.onShowMatchPlayers.Invoke();
        await flow.triggers.matchPlayersDisplayComplete.onSet.WaitForEvent(ctx.ct);

        SetArenaHudAndCanvasActive(ctx, true);
        ctx.Report("Tutorial_Match_3_Countdown_Start");
        ctx.arena.match.events.onShowRoundCountdown.Invoke(CountInSeconds);
        await ctx.DelaySeconds(CountInSeconds);

        ctx.Report("Tutorial_Match_3_Countdown_End");
        tutorial.UnblockMovementAndAttacksForHumanPlayer();
    }

    private static void EnableAbilityButtons(Tutorial tutorial)
    {
        tutorial.EnableMovementButton();
        tutorial.EnableJumpButton();
        tutorial.EnableYellowAbility();
        tutorial.EnablePurpleAbility();
        tutorial.EnableBlueAbility();
        tutorial.EnableTargetingButton();
    }

    private void SetArenaHudAndCanvasActive(TutorialFlowContext ctx, bool active)
    {
        ctx.arena.events.onSetArenaCanvasVisible.Invoke(active);
        if (active)
            VeskLocalCharacterInputController.ClearRequest(GetHashCode());
        else
            VeskLocalCharacterInputController.RequestArenaHudHideAll(GetHashCode());
    }
}
