namespace Kestrune.Core.Model;

/// <summary>Tells the other players that someone has used a developer's cheat.</summary>
public struct CheaterSnitchArgs : ISerialize
{
    public string? cheaterId;
    public string? cheaterCallerMemberName;

    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteString(cheaterId);
        writer.WriteString(cheaterCallerMemberName);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadString(out cheaterId);
        reader.ReadString(out cheaterCallerMemberName);
    }
}
