/*
 * Carries a spawn of chests, pairing each spawn point with a chest id by index. Both serialization
 * methods must keep the same field order.
 */
namespace Kestrune.FeatureConsumables.Model;

/// <summary>Chests of one kind and rarity. The lists run in parallel.</summary>
public struct SpawnChestsRpcArgs : ISerialize
{
    public string? definitionId;
    public string? rarityDefinitionId;
    public SpawningType spawningType;
    public List<Guid>? spawnPointIds;
    public List<int>? chestsIds;

    /// <summary>
    /// The number of complete pairs, so a loop up to it stays inside both lists. 3 points and 2
    /// chests warn and give 2; a null list counts as 0, so two null lists give 0 without a warning.
    /// </summary>
    public readonly int Count
    {
        get
        {
            var (points, chests) = (spawnPointIds?.Count ?? 0, chestsIds?.Count ?? 0);
            if (points != chests)
                softWarning("Expected that spawnPointIds.Count == chestsIds.Count, but it does not");
            return Math.Min(points, chests);
        }
    }

    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteString(definitionId);
        writer.WriteString(rarityDefinitionId);
        writer.WriteEnum(spawningType);
        writer.WriteGuidList(spawnPointIds);
        writer.WriteIntList(chestsIds);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadString(out definitionId);
        reader.ReadString(out rarityDefinitionId);
        reader.ReadEnum(out spawningType);
        reader.ReadGuidList(out spawnPointIds);
        reader.ReadIntList(out chestsIds);
    }
}
