/*
 * Holds the match flow until the room client is ready for rooms.
 */
namespace Kestrune.Core.Model;

public sealed class WaitUntilReadyToCreateRoomTask(Game game, List<TaskFlowTask>? prerequisites)
    : WaitForConditionTask(game, prerequisites, () => RoomSystem.Client.IsReadyForRooms, "WaitUntilReadyToCreateRoom");
