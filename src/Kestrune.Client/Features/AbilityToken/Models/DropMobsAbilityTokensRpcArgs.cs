/*
 * Carries tokens of a single definition that share one place and one rotation, with an id for each
 * token. Deserialize must read the fields in the order in which Serialize writes them, since they
 * travel without names.
 */
namespace Kestrune.FeatureAbilityToken.Model;

public struct DropMobsAbilityTokensRpcArgs : ISerialize
{
    public Vector3 dropPosition;
    public Quaternion dropRotation;
    public string? consumableDefinitionId;
    public List<int>? consumableIds;
    public List<int>? slots;

    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteVector3(dropPosition);
        writer.WriteQuaternion(dropRotation);
        writer.WriteString(consumableDefinitionId);
        writer.WriteIntList(consumableIds);
        writer.WriteIntList(slots);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadVector3(out dropPosition);
        reader.ReadQuaternion(out dropRotation);
        reader.ReadString(out consumableDefinitionId);
        reader.ReadIntList(out consumableIds);
        reader.ReadIntList(out slots);
    }
}
