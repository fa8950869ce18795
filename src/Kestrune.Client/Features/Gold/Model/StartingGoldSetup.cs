/*
 * Looks up the arena's starting gold table by name on initialization, and answers from it for each
 * hero.
 */
namespace Kestrune.FeatureGold.Model;

/// <summary>The gold with which each hero enters this arena.</summary>
public sealed class StartingGoldSetup : ArenaComponent
{
    private StartingGoldDefinition _definition = new();

    public StartingGoldSetup(Game inGame, Arena inArena) : base(inGame, inArena) => lifecycle.onInitialize += () =>
        _definition = game.staticData.startingGoldDefinitionsByName[arena.definition.startingGoldSetup];

    /// <summary>
    /// Only a hero without an entry gets the default; an entry of 0 means starting with nothing.
    /// </summary>
    public int GoldFor(Character character) => _definition.startingGoldByCharacterCodeName
        .Find(entry => entry.name == character.unmodifiedDefinition.basic.codeName)?.value
        ?? _definition.defaultStartingGold;
}
