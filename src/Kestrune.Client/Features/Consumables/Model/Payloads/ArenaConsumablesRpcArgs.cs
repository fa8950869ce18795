/*
 * Carries the making of one gold stack between peers. Serialize and Deserialize must go through
 * the same fields in the same order, so a change to one needs the same change in the other.
 */
namespace Kestrune.FeatureConsumables.Model;

/// <summary>A new stack of gold: dropped with an amount, or merged from a target and a source.</summary>
public struct ArenaConsumablesRpcArgs : ISerialize
{
    public int characterId;
    public int targetId;
    public int sourceId;
    public Vector3 dropPosition;
    public Quaternion dropRotation;
    public int consumableId;
    public int amount;

    /// <summary>
    /// Writes all seven fields for a drop and a merge alike; no separate flag tells the two apart.
    /// </summary>
    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteInt(characterId);
        writer.WriteInt(targetId);
        writer.WriteInt(sourceId);
        writer.WriteVector3(dropPosition);
        writer.WriteQuaternion(dropRotation);
        writer.WriteInt(consumableId);
        writer.WriteInt(amount);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadInt(out characterId);
        reader.ReadInt(out targetId);
        reader.ReadInt(out sourceId);
        reader.ReadVector3(out dropPosition);
        reader.ReadQuaternion(out dropRotation);
        reader.ReadInt(out consumableId);
        reader.ReadInt(out amount);
    }
}
