using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.FeatureMatchMaking.Model;

public sealed class MatchMakingEvents : Events
{
    public Event onMatchMakingStart = new();
    /// <summary>
    /// When the search is called off, or has failed: the regional service could not be reached, or turned it down
    /// (<see cref="MatchMaking.searchFailure"/> tells which).
    /// </summary>
    public Event onMatchMakingCancel = new();
    public Event<MatchmakingState> onMatchMakingUpdate = new();

    /// <summary>Once for each search.</summary>
    public Event<MatchmakingState> onMatchFound = new();

    /// <summary>Some time after every found match, whether or not it has started.</summary>
    public Event onMatchLoadTimeout = new();
}
