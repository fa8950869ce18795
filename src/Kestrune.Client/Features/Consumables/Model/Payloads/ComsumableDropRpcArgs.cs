/*
 * Carries a drop of items with their ids, amounts and positions. Deserialize must read in the
 * order of Serialize.
 */
namespace Kestrune.FeatureConsumables.Model;

/// <summary>Items of one kind that take up no spawn points. The lists run in parallel.</summary>
public struct ComsumableDropRpcArgs : ISerialize
{
    public string? definitionId;
    public List<int>? consumableIds;
    /// <summary>
    /// Matched by index: the item consumableIds[2] has the amount at [2] and lies at positions[2].
    /// </summary>
    public List<int>? consumablesAmounts;
    public List<Vector3>? positions;

    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteString(definitionId);
        writer.WriteIntList(consumableIds);
        writer.WriteIntList(consumablesAmounts);
        writer.WriteVector3List(positions);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadString(out definitionId);
        reader.ReadIntList(out consumableIds);
        reader.ReadIntList(out consumablesAmounts);
        reader.ReadVector3List(out positions);
    }
}
