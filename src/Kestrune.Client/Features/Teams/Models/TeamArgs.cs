/*
 * Carries the master's team draw over the network: TeamDraw fills the entries, Teams sends them in
 * one call, and each peer builds its Team objects from what it reads back.
 */
namespace Kestrune.FeatureTeams.Model;

/// <summary>One team, as the master announces it.</summary>
public struct TeamArgs : ISerialize
{
    public int teamId;
    public bool npcTeam;

    /// <summary>None for a lone player's team and for the neutral one.</summary>
    public string? codeName;

    public string? displayName;
    /// <summary>
    /// View ids of the characters; Teams treats null as no members.
    /// </summary>
    public List<int>? membersIDs;

    /// <summary>
    /// Fields are written without names, so Deserialize must read them in exactly this order.
    /// </summary>
    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteInt(teamId);
        writer.WriteBool(npcTeam);
        writer.WriteString(codeName);
        writer.WriteString(displayName);
        writer.WriteIntList(membersIDs);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadInt(out teamId);
        reader.ReadBool(out npcTeam);
        reader.ReadString(out codeName);
        reader.ReadString(out displayName);
        reader.ReadIntList(out membersIDs);
    }
}

public struct TeamInitializationArgs : ISerialize
{
    /// <summary>
    /// Teams rejects a null or empty list, and repeated team ids.
    /// </summary>
    public List<TeamArgs>? teams;

    public readonly void Serialize(IBinaryWriter writer) => writer.WriteSerializableList(teams);

    public void Deserialize(IBinaryReader reader) => reader.ReadSerializableList(out teams);
}
