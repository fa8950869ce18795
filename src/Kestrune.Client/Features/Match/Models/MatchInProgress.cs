namespace Kestrune.Core.Model;

/// <summary>Enabled exactly while a match is being played.</summary>
public sealed class MatchInProgress(Game game, Arena arena) : ArenaComponent(game, arena);
