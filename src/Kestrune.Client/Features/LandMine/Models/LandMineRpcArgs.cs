/*
 * Carries the values from which another peer rebuilds a mine, written as bare fields in one fixed
 * order.
 */
namespace Kestrune.FeatureLandMine.Model;

public record struct PlaceOnGroundRpcArgs(
    int mineId, Vector3 position, int ownerViewId, short damage, float triggerRadius, float damageRadius,
    bool allowFriendlyFire) : ISerialize
{
    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteInt(mineId);
        writer.WriteVector3(position);
        writer.WriteInt(ownerViewId);
        writer.WriteShort(damage);
        writer.WriteFloat(triggerRadius);
        writer.WriteFloat(damageRadius);
        writer.WriteBool(allowFriendlyFire);
    }

    /// <summary>
    /// Nothing in the stream names a field, so the reads must keep the order and types of
    /// Serialize; C# evaluates these arguments from left to right.
    /// </summary>
    public void Deserialize(IBinaryReader reader) => this = new(
        reader.NextInt(), reader.NextVector3(), reader.NextInt(), reader.NextShort(), reader.NextFloat(),
        reader.NextFloat(), reader.NextBool());
}
