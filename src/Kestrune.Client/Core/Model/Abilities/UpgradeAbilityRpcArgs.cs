/*
 * Carries the arguments of an ability upgrade call as two ints and a bool.
 */
namespace Kestrune.Core.Model;

public record struct UpgradeAbilityRpcArgs(int abilityIndex, int upgradeCost, bool shouldShowToaster) : ISerialize
{
    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteInt(abilityIndex);
        writer.WriteInt(upgradeCost);
        writer.WriteBool(shouldShowToaster);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the reads must keep the order of the writes in
    /// Serialize.
    /// </summary>
    public void Deserialize(IBinaryReader reader) => this = new(reader.NextInt(), reader.NextInt(), reader.NextBool());
}
