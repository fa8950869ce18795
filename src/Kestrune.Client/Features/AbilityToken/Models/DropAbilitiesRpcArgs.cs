/*
 * Carries one dead character's dropped tokens between peers: entry i of each list gives token i
 * its id, its slot and its place. Deserialize must read the fields in the order in which Serialize
 * writes them, since they travel without names.
 */
namespace Kestrune.FeatureAbilityToken.Model;

/// <summary>The tokens that a dead character leaves behind. The lists run in parallel.</summary>
public struct DropAbilitiesRpcArgs : ISerialize
{
    public int characterViewId;
    public List<int>? consumableIds;
    public List<int>? slots;
    public List<Vector3>? dropPositions;

    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteInt(characterViewId);
        writer.WriteIntList(consumableIds);
        writer.WriteIntList(slots);
        writer.WriteVector3List(dropPositions);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadInt(out characterViewId);
        reader.ReadIntList(out consumableIds);
        reader.ReadIntList(out slots);
        reader.ReadVector3List(out dropPositions);
    }
}
