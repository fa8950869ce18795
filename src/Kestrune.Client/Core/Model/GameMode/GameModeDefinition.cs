namespace Kestrune.Core.Model;

/// <summary>The tuning that every game mode has.</summary>
public abstract class GameModeDefinition : Definition
{
    public GameModeDefinitionData gameMode;
    public RespawnDefinitionData respawn;
    public UISurfacingData uiSurfacing = new();
}

/// <summary>A mode with no tuning of its own.</summary>
public sealed class BasicGameModeDefinition : GameModeDefinition;

public struct GameModeDefinitionData
{
    /// <summary>The share of the killer's maximum health that a kill restores.</summary>
    public float hpRecoveryAfterKill;

    /// <summary>0 or less for a match without a timer.</summary>
    public int durationInSeconds;

    public string? progressionKey;
    public string? trophyKey;
    public List<string>? downloadAssets;
    public List<string>? preloadAssets;
}

public struct RespawnDefinitionData
{
    public float desiredMinRespawnDistance;

    /// <summary>Seconds from death to respawn.</summary>
    public float resurrectionTimeout;

    /// <summary>Whether the view moves to another hero when the one it follows dies.</summary>
    public bool observerModeEnabled;
}

public sealed class UISurfacingData
{
    /// <summary>Seconds for which the players are shown before a match.</summary>
    public float matchPlayersDelay = 3;

    public string? matchPlayersScreenName;
    public int countdownDuration;
}
