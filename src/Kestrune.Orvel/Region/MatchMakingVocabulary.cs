/*
 * Names the statuses, events and parameters of a region's matchmaking; each enum starts with
 * invalid, so a default value selects nothing real.
 */
namespace Kestrune.Region.Model;

public enum MatchMakingStatus
{
    invalid,
    searching,
    starting,
    ready,
}

public enum MatchMakingEvent
{
    invalid,
    startMatchMaking,
    cancelMatchMaking,
    fetchMatchMaking,
}

public enum MatchMakingParams
{
    invalid,
    state,
    gameModeId,
    gameModeSettings,
    matchMakingSettings,
    players,
    arena,
    heroId,
    skinId,
    matchLoadTimeoutSecs,
}
