/*
 * Ends the wait on the first of three conditions, tested on every update in this order: enough
 * human players, the maximum wait exceeded, or the arena's auto starter reporting that everyone
 * has arrived. Both limits come from the command line and are read once, when the task is built.
 */
namespace Kestrune.Core.Model;

/// <summary>Holds a headless host back until enough players are in, or it has waited long enough.</summary>
public sealed class WaitForPlayersToJoinTask(Game game, List<TaskFlowTask>? prerequisites)
    : TaskFlowTask(game, prerequisites)
{
    private readonly int _minPlayers = game.commandLineArgs.autoStartMatchMinPlayers;
    private readonly TimeSpan _maxWaitTime = game.commandLineArgs.autoStartMatchAfter;

    protected override void UpdateTask()
    {
        var count = arena.characters.CountHumanPlayers();
        if (count >= _minPlayers)
        {
            Log($"Continue with match flow execution: {count} connected human player out of {_minPlayers} required "
                + "to start the match (per command line configuration)");
            // With a minimum of 4, three players get through only by time or by the auto starter.
            SetDone();
        }
        else if (elapsedTime > _maxWaitTime.TotalSeconds)
        {
            Log($"Continue with match flow execution: only {count} connected human player out of {_minPlayers} "
                + $"required, but the max wait time of {_maxWaitTime:c} is over.");
            SetDone();
        }
        else if (arena.components.Get<ArenaAutoStarter>().hasEveryoneArrived)
        {
            SetDone();
        }
    }
}
