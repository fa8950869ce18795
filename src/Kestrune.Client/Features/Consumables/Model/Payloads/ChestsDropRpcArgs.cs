/*
 * Carries a chest's contents as a place and a list of groups, each a ChestDrop with a definition
 * and its item ids. The outer struct hands the groups to the serializable list calls, and in both
 * structs reading must follow the order of writing.
 */
namespace Kestrune.FeatureConsumables.Model;

/// <summary>What falls out of a chest.</summary>
public struct ChestsDropRpcArgs : ISerialize
{
    public Vector3 dropPosition;
    public Quaternion dropRotation;
    /// <summary>
    /// Two potions of one kind and one token make two entries, with 2 ids and 1 id.
    /// </summary>
    public List<ChestDrop>? consumableIdsByDefinitionIds;

    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteVector3(dropPosition);
        writer.WriteQuaternion(dropRotation);
        writer.WriteSerializableList(consumableIdsByDefinitionIds);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadVector3(out dropPosition);
        reader.ReadQuaternion(out dropRotation);
        reader.ReadSerializableList(out consumableIdsByDefinitionIds);
    }
}

/// <summary>The items of one kind in a chest.</summary>
public struct ChestDrop : ISerialize
{
    public string? definitionId;
    public List<int>? consumableIds;

    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteString(definitionId);
        writer.WriteIntList(consumableIds);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadString(out definitionId);
        reader.ReadIntList(out consumableIds);
    }
}
