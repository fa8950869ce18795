namespace Kestrune.Core.Model;

/// <summary>Present once the character's puppet is in place.</summary>
public sealed class PuppetSetupFinished(Game game, Arena arena, Character character)
    : CharacterComponent(game, arena, character);

/// <summary>Present once requests to set up the character's abilities are heard.</summary>
public sealed class CharacterAbilitiesEnabled(Game game, Arena arena, Character character)
    : CharacterComponent(game, arena, character);
