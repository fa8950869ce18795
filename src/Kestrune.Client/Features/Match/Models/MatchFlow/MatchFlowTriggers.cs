/*
 * Holds the flags that tie the flow's waiting tasks to events raised elsewhere. MatchFlow.Reset
 * clears them with the old graph, so that a flag set in the last match cannot end a wait in the
 * next one.
 */
namespace Kestrune.Core.Model;

/// <summary>The flags that the match flow waits on.</summary>
public sealed class MatchFlowTriggers
{
    public readonly Trigger arenaReady = new();
    public readonly Trigger readyToDoMatchSetup = new();
    public readonly Trigger matchPlayersDisplayComplete = new();
    public readonly Trigger matchFeaturesSetup = new();
    public readonly Trigger countdownStarted = new();
    public readonly Trigger podiumDone = new();
    public readonly Trigger localPlayerResultsDone = new();
    public readonly Trigger missionsScreenDone = new();

    /// <summary>
    /// A trigger added above needs its line here too, or it stays set when the next graph is built.
    /// </summary>
    public void ResetAll()
    {
        arenaReady.Reset();
        readyToDoMatchSetup.Reset();
        matchPlayersDisplayComplete.Reset();
        matchFeaturesSetup.Reset();
        countdownStarted.Reset();
        podiumDone.Reset();
        localPlayerResultsDone.Reset();
        missionsScreenDone.Reset();
    }
}
