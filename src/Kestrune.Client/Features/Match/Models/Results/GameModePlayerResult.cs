namespace Kestrune.Core.Model;

/// <summary>How a game mode ranks one player. 0 is the best place.</summary>
public record struct GameModePlayerResult : ISerialize
{
    public int matchRank;
    public int teamRank;

    /// <summary>Rows of the backend's tables.</summary>
    public int heroPointRank;
    public int trophyRank;

    public bool ConsiderAsWinner;

    /// <summary>Whether the player is reported to the backend at all.</summary>
    public bool ShouldReceiveRewards;

    /// <summary>The same place in every ranking.</summary>
    public static GameModePlayerResult At(int rank, bool isWinner, bool isRewarded) => new()
    {
        matchRank = rank,
        teamRank = rank,
        heroPointRank = rank,
        trophyRank = rank,
        ConsiderAsWinner = isWinner,
        ShouldReceiveRewards = isRewarded,
    };

    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteInt(matchRank);
        writer.WriteInt(teamRank);
        writer.WriteInt(heroPointRank);
        writer.WriteInt(trophyRank);
        writer.WriteBool(ConsiderAsWinner);
        writer.WriteBool(ShouldReceiveRewards);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadInt(out matchRank);
        reader.ReadInt(out teamRank);
        reader.ReadInt(out heroPointRank);
        reader.ReadInt(out trophyRank);
        reader.ReadBool(out ConsiderAsWinner);
        reader.ReadBool(out ShouldReceiveRewards);
    }
}
