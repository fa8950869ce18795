/*
 * Carries the ability tokens of one chest, all of one definition, with the place where they fall.
 * Deserialize must read the fields in the order in which Serialize writes them.
 */
namespace Kestrune.FeatureConsumables.Model;

/// <summary>The tokens that fall out of a chest. The lists run in parallel.</summary>
public struct ChestsDropAbilityTokensRpcArgs : ISerialize
{
    public Vector3 dropPosition;
    public Quaternion dropRotation;
    public string? consumableDefinitionId;
    public List<int>? consumableIds;
    /// <summary>
    /// Entry 1 names the ability of the token with the id at consumableIds[1]. An entry may be
    /// null, and nothing here checks that the lengths agree.
    /// </summary>
    public List<string?>? abilityCodeNames;

    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteVector3(dropPosition);
        writer.WriteQuaternion(dropRotation);
        writer.WriteString(consumableDefinitionId);
        writer.WriteIntList(consumableIds);
        writer.WriteStringList(abilityCodeNames);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadVector3(out dropPosition);
        reader.ReadQuaternion(out dropRotation);
        reader.ReadString(out consumableDefinitionId);
        reader.ReadIntList(out consumableIds);
        reader.ReadStringList(out abilityCodeNames);
    }
}
