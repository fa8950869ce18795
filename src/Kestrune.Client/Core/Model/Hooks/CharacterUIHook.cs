namespace Kestrune.Core.Model;

/// <summary>Holds the parent of the characters' overlays.</summary>
public sealed class CharacterUIHook(Game game, Arena arena, EngineObject? hook) : ArenaHook(game, arena, hook);
