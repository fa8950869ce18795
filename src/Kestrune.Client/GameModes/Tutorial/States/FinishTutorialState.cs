/*
 * Closes the tutorial: it frees the player, shows the congratulations if defined, and records the
 * arena as completed in the user's journey before announcing the end of play and requesting the
 * quit.
 */
using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.States;

public sealed class FinishTutorialState : ITutorialStep
{
    public TutorialStep step => TutorialStep.EVENT_FINISH;

    public async Task RunAsync(TutorialFlowContext ctx)
    {
        ctx.tutorial.UnblockMovementAndAttacksForHumanPlayer();
        await ctx.ShowDialogIfDefined(TutorialStep.TUTORIAL_CONGRATULATIONS);
        ctx.localPlayerData.userJourney.CompleteTutorialArena(ctx.arena.definition.basic.codeName);
        ctx.arena.events.onGameplayFinished.Invoke(ArenaQuitReason.GameModeFinish);
        ctx.arena.RequestQuit(ArenaQuitReason.TutorialFinished);
    }
}
