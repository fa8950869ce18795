namespace Kestrune.Core.Model;

/// <summary>Enabled exactly while its character is off the ground, so that components can depend on that.</summary>
public sealed class Airborne(Game game, Arena arena, Character character) : CharacterComponent(game, arena, character);
