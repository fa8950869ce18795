namespace Kestrune.FeatureTeamNPCs;

/// <param name="codeName">The character that it is.</param>
/// <param name="aiBehaviour">The key of its bot parameters.</param>
public sealed record TeamNPCDefinition(string spawnPointCodeName, string codeName, string aiBehaviour);

public readonly record struct TeamNPCSpawnPoint(string codeName, SimpleVector3 point, int teamIndex)
{
    public string key => KeyFor(codeName, teamIndex);

    public static string KeyFor(string codeName, int teamIndex) => $"{codeName}{teamIndex}";
}
