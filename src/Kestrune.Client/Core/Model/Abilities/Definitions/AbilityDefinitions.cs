/*
 * Serves the ability definitions of the static data, and joins a definition with its progression
 * entry and the local player's own record of that ability into one AbilityMetaData.
 */
namespace Kestrune.Core.Model;

public sealed class AbilityDefinitions : DefinitionSet<AbilityDefinition>
{
    private LocalPlayerData _localPlayerData = null!;

    public AbilityDefinitions(Game game) : base(game) =>
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);

    protected override List<AbilityDefinition> _definitions => game.staticData.abilities;

    /// <summary>
    /// Keyed by the definition's progressionData, not its code name, so several abilities can share
    /// an entry.
    /// </summary>
    public AbilityProgressionData GetProgressionData(AbilityDefinition definition) =>
        game.staticData.abilityProgressionByName[definition.progressionData];

    public AbilityMetaData GetMetaData(string codeName) => GetMetaData(Get(codeName));

    public AbilityMetaData GetMetaData(AbilityDefinition definition) => new(
        definition,
        GetProgressionData(definition),
        _localPlayerData.abilities.GetAbilityByCodeName(definition.basic.codeName));
}
