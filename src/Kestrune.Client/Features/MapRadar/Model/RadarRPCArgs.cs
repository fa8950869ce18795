/*
 * Carries one radar's new circle and target from the master's MapRadar to the peers.
 */
namespace Kestrune.FeatureMegaMapRadar.Model;

public struct RadarRPCArgs : ISerialize
{
    public MapRadar.RadarTargetType targetType;
    public string? key;
    public int targetId;
    public SimpleVector3 position;
    public float radius;

    /// <summary>
    /// Only bare values are written, so Deserialize must read them in this same order, which is not
    /// the order of the fields: targetType comes last.
    /// </summary>
    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteString(key);
        writer.WriteInt(targetId);
        writer.WriteSimpleVector3(position);
        writer.WriteFloat(radius);
        writer.WriteEnum(targetType);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadString(out key);
        reader.ReadInt(out targetId);
        reader.ReadSimpleVector3(out position);
        reader.ReadFloat(out radius);
        reader.ReadEnum(out targetType);
    }
}
