/*
 * Holds the flow until the match's start event fires, or until the step's token is cancelled.
 */
using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.States;

public sealed class WaitingForMatchStart : ITutorialStep
{
    public TutorialStep step => TutorialStep.SETUP_WAITFORMATCHSTART;

    public Task RunAsync(TutorialFlowContext ctx) => ctx.arena.match.events.onStartMatch.WaitForEvent(ctx.ct);
}
