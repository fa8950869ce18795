/*
 * Names the stages of a search, of which CanStartMatch accepts Starting and Ready.
 */
namespace Kestrune.Orvel.Matchmaking.Client.Models;

public enum MatchmakingStatus
{
    /// <summary>
    /// Zero, hence the value of an unset status.
    /// </summary>
    Invalid,
    Searching,
    Starting,
    Ready,
}

public static class MatchmakingStatusExtensions
{
    public static bool CanStartMatch(this MatchmakingStatus status) =>
        status is MatchmakingStatus.Starting or MatchmakingStatus.Ready;
}
