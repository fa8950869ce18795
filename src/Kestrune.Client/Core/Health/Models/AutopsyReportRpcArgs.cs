/*
 * Names the dead and the killer in the report that Health sends when a character dies.
 */
namespace Kestrune.Core.Model;

public struct AutopsyReportRpcArgs : ISerialize
{
    public int characterId;

    /// <summary>0 when the fatal change had no attacker.</summary>
    public int killerId;

    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteInt(characterId);
        writer.WriteInt(killerId);
    }

    /// <summary>
    /// Has to read the fields in the order in which Serialize writes them.
    /// </summary>
    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadInt(out characterId);
        reader.ReadInt(out killerId);
    }
}
