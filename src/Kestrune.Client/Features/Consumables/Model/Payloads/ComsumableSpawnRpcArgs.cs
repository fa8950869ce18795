/*
 * Carries one spawn from the strategy that gathers it on the master to the one that creates the
 * consumables.
 */
namespace Kestrune.FeatureConsumables.Model;

/// <summary>One spawn. The lists run in parallel; only gold piles have amounts.</summary>
public struct ComsumableSpawnRpcArgs : ISerialize
{
    public string? definitionId;
    public SpawningType spawningType;
    public List<int>? consumableIds;
    /// <summary>
    /// Can be longer than consumableIds: 5 piles asked for with 3 points found give 5 amounts and 3
    /// ids.
    /// </summary>
    public List<int>? consumablesAmounts;
    public List<Vector3>? positions;
    public List<Guid>? guids;

    public readonly void Serialize(IBinaryWriter writer)
    {
        // The spawning type goes first, unlike in the field order above, and Deserialize must
        // match this.
        writer.WriteEnum(spawningType);
        writer.WriteString(definitionId);
        writer.WriteIntList(consumableIds);
        writer.WriteIntList(consumablesAmounts);
        writer.WriteVector3List(positions);
        writer.WriteGuidList(guids);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadEnum(out spawningType);
        reader.ReadString(out definitionId);
        reader.ReadIntList(out consumableIds);
        reader.ReadIntList(out consumablesAmounts);
        reader.ReadVector3List(out positions);
        reader.ReadGuidList(out guids);
    }
}
