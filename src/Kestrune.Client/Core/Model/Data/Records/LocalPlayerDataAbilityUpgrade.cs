/*
 * Pairs an ability with a level and stores each as one byte, id first; both methods must keep that
 * order, and ids must fit in a byte.
 */
namespace Kestrune.Core.Model;

public record struct LocalPlayerDataAbilityUpgrade(AbilityId abilityId, byte level) : ISerialize
{
    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteByte((byte)abilityId);
        writer.WriteByte(level);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadByte(out byte id);
        reader.ReadByte(out byte storedLevel);
        this = new((AbilityId)id, storedLevel);
    }
}
