/*
 * Starts the game mode's bootstrap, and is done once the match has a game mode definition.
 */
namespace Kestrune.Core.Model;

public sealed class SetupGameModeTask(Game game, List<TaskFlowTask>? prerequisites) : TaskFlowTask(game, prerequisites)
{
    protected override void StartTask() => arena.events.BootstrapGameMode();

    protected override void UpdateTask()
    {
        if (arena.match.gameModeDefinition is not null)
            SetDone();
    }
}
