namespace Kestrune.Core.Network;

/// <summary>Present from the moment the arena is ready to enter a room until it has left for good.</summary>
public sealed class NetworkRoomControllerActive(Game inGame, Arena inArena) : ArenaComponent(inGame, inArena);
