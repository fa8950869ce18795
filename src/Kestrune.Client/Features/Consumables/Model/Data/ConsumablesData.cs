using Newtonsoft.Json;

namespace Kestrune.FeatureConsumables.Model;

/// <summary>Everything about the pick-ups of an arena, which names its entry in the static data.</summary>
public sealed class ConsumablesData : CoreGameplayModel
{
    public ConsumableDefinitions definitions = new();
    public ConsumableSpawnSetups spawnSetups = new();
    public ConsumableSlotSetup slotSetup = new();

    /// <summary>Ability code names by character class.</summary>
    public List<NamedStaticDataEntry<List<string>>> allowedAbilities = [];

    public ConsumableRespawningSetup respawningSetup = new();

    public ConsumableDefinition DefinitionBy(string definitionId) => definitions.DefinitionBy(definitionId);
}

public sealed class ConsumableSlotSetup
{
    [JsonRequired] public int count;
}

public sealed class ConsumableRespawningSetup
{
    public List<string> definitionIds = [];

    public bool CanRespawn(string definitionId) => definitionIds.Contains(definitionId);
    public bool CanRespawn(Consumable consumable) => CanRespawn(consumable.definitionId);
}
