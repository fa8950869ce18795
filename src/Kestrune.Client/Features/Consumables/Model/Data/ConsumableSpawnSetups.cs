/*
 * Keeps the spawn rules of an arena in order and finds one by the definition that it spawns.
 * Json.NET fills the private list, after which IndexAll puts each entry into the lookups; Add does
 * both for a setup made in code.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Kestrune.FeatureConsumables.Model;

/// <summary>One rule for what the master places.</summary>
public sealed class ConsumableSpawnSetup
{
    [JsonRequired] public string id = "";
    [JsonRequired] public string definitionId = "";
    [JsonRequired] public int count;

    /// <summary>Seconds from a pick-up to its return; 0 means never.</summary>
    public float respawnInterval;

    public SpawningType spawningType;
}

public sealed class ConsumableSpawnSetups
{
    [JsonProperty("setups")] private readonly List<ConsumableSpawnSetup> _setupsList = [];
    private readonly OrderedDictionary<string, ConsumableSpawnSetup> _setups = [];
    /// <summary>
    /// Holds one setup for each definition. If two name the same one, the first is found and the
    /// second is reported, though it still shows in All when its id is new.
    /// </summary>
    private readonly Dictionary<string, ConsumableSpawnSetup> _setupsByDefinitionId = [];

    [JsonIgnore] public IReadOnlyList<ConsumableSpawnSetup> All => _setups.Values;

    public bool TryGetSetup(string definitionId, [NotNullWhen(true)] out ConsumableSpawnSetup? setup) =>
        _setupsByDefinitionId.TryGetValue(definitionId, out setup);

    public void Add(ConsumableSpawnSetup setup)
    {
        // Only this list goes into the JSON, so a setup that was merely indexed would be lost on
        // writing.
        _setupsList.Add(setup);
        Index(setup);
    }

    private void Index(ConsumableSpawnSetup setup)
    {
        ensure(_setups.TryAdd(setup.id, setup), $"Repeated spawn setup {setup.id}");
        ensure(
            _setupsByDefinitionId.TryAdd(setup.definitionId, setup), $"A second spawn setup of {setup.definitionId}");
    }

    [OnDeserialized]
    private void IndexAll(StreamingContext context) => _setupsList.ForEach(Index);
}
