/*
 * Asks for the room once: a failure goes to the inherited handling, which ends the match.
 */
namespace Kestrune.Core.Model;

public sealed class CreateGameRoomTask(Game game, List<TaskFlowTask>? prerequisites)
    : EnterGameRoomTask(game, prerequisites)
{
    protected override void Attempt() => room.TryCreateGameRoom();
}
