namespace Kestrune.Core.Serialization;

/// <summary>A record that travels in a payload. It reads its fields in the order in which it wrote them.</summary>
public interface ISerialize
{
    void Serialize(IBinaryWriter writer);
    void Deserialize(IBinaryReader reader);
}
