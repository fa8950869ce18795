/*
 * Carries a round counter as a single ushort, so it cannot exceed 65535.
 */
namespace Kestrune.Core.Model;

public struct RoundStartArgs : ISerialize
{
    public ushort RoundCounter;

    public readonly void Serialize(IBinaryWriter writer) => writer.WriteUShort(RoundCounter);

    public void Deserialize(IBinaryReader reader) => reader.ReadUShort(out RoundCounter);
}
