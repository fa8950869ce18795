namespace Kestrune.Core.Network;

/// <summary>Present once the master's direct server listens.</summary>
public sealed class RealtimeServerConnectedGate(Game game, Arena arena) : ArenaComponent(game, arena);
