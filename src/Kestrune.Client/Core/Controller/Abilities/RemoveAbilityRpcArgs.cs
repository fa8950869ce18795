/*
 * Carries the slot of the ability to remove, sent as a single integer.
 */
namespace Kestrune.Core.Controller;

public record struct RemoveAbilityRpcArgs(int abilityIndex) : ISerialize
{
    public readonly void Serialize(IBinaryWriter writer) => writer.WriteInt(abilityIndex);
    public void Deserialize(IBinaryReader reader) => abilityIndex = reader.NextInt();
}
