namespace Kestrune.Core.Network;

/// <summary>Marks that the arena can make remote calls.</summary>
public sealed class BroadcastReady(Game game, Arena arena) : ArenaComponent(game, arena);
