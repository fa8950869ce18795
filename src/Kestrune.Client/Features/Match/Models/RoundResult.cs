/*
 * Carries one round's outcome through binary serialization. The fields have no tags, so
 * Deserialize must read them in the order Serialize writes them.
 */
namespace Kestrune.Core.Model;

public record struct RoundResult(int number, string? winnerId, string? loserId) : ISerialize
{
    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteInt(number);
        writer.WriteString(winnerId);
        writer.WriteString(loserId);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadInt(out int round);
        reader.ReadString(out var winner);
        reader.ReadString(out var loser);
        this = new(round, winner, loser);
    }
}
