namespace Kestrune.Core.Network;

/// <summary>Present once the client's direct connection is made.</summary>
public sealed class RealtimeClientConnectedGate(Game game, Arena arena) : ArenaComponent(game, arena);
