/*
 * Pairs an ability with its slot for the network; Deserialize must read the id and the slot in the
 * order Serialize writes them.
 */
namespace Kestrune.Core.Controller;

/// <param name="i">The slot.</param>
public record struct SetupAbilityInfo(AbilityId id, int i) : ISerialize
{
    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteEnum(id);
        writer.WriteInt(i);
    }

    public void Deserialize(IBinaryReader reader) => (id, i) = (reader.NextEnum<AbilityId>(), reader.NextInt());
}
