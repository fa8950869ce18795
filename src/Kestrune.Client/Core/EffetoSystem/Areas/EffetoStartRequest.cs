/*
 * Binary messages that ask for an effect to be started, naming its owner and its key. Fields carry
 * no tags, so Deserialize must read them in the order in which Serialize wrote them, and the
 * derived request puts its point after the base fields.
 */
namespace Kestrune.Core.EffetoSystem;

public class EffetoStartRequest : ISerialize
{
    public int ownerViewId;
    public string effetoKey = "";

    public virtual void Serialize(IBinaryWriter writer)
    {
        writer.WriteInt(ownerViewId);
        writer.WriteString(effetoKey);
    }

    /// <summary>
    /// Tuple elements are evaluated left to right, so the int is read before the string; a null
    /// string becomes an empty key.
    /// </summary>
    public virtual void Deserialize(IBinaryReader reader) =>
        (ownerViewId, effetoKey) = (reader.NextInt(), reader.NextString() ?? "");
}

public sealed class EffetoStartCircularAreaRequest : EffetoStartRequest
{
    /// <summary>The area lies on the ground below this.</summary>
    public Vector3 creationPosition;

    public override void Serialize(IBinaryWriter writer)
    {
        base.Serialize(writer);
        writer.WriteVector3(creationPosition);
    }

    public override void Deserialize(IBinaryReader reader)
    {
        base.Deserialize(reader);
        creationPosition = reader.NextVector3();
    }
}
