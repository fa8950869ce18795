/*
 * Looks up the arena's armor definition by name on initialization; Armor takes its maximum from
 * it.
 */
namespace Kestrune.FeatureArmor.Model;

/// <summary>How much armor a character can wear in this arena.</summary>
public sealed class ArmorSetup : ArenaComponent
{
    public ArmorSetup(Game inGame, Arena inArena) : base(inGame, inArena) => lifecycle.onInitialize += HandleInitialize;

    /// <summary>
    /// Keeps the defaults, one plate of 50 points, if the name is unknown, so readers always have a
    /// definition.
    /// </summary>
    public ArmorDefinition definition { get; private set; } = new();

    private void HandleInitialize()
    {
        var name = arena.definition.armorSetup;
        if (game.staticData.armorDefinitionsByName.TryGetValue(name, out var found))
            definition = found;
        else
            warning($"Cannot deserialize ArmorDefinition - [json key: {name} | error: there is none of that name]");
    }
}
