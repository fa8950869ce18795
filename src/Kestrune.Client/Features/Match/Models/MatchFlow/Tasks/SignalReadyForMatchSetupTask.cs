/*
 * Makes the master's call for the match set-up, and is done without waiting for an answer.
 */
namespace Kestrune.Core.Model;

public sealed class SignalReadyForMatchSetupTask(Game game, List<TaskFlowTask>? prerequisites)
    : TaskFlowTask(game, prerequisites)
{
    protected override void UpdateTask()
    {
        arena.match.SignalClientsToDoMatchSetup();
        SetDone();
    }
}
