namespace Kestrune.Core.Model;

/// <summary>The steps of a match, in the order they come.</summary>
public sealed class MatchEvents : Events
{
    public Event onSetupCharactersMatch = new("MatchEvents.onSetupCharactersMatch");
    public Event<bool> onShowStartButton = new("MatchEvents.onShowStartButton");
    public Event onSetupCharactersMatchComplete = new("MatchEvents.onSetupCharactersMatchComplete");
    public Event onSetupFeaturesMatch = new("MatchEvents.onSetupFeaturesMatch");
    public Event onShowMatchPlayers = new("MatchEvents.onShowMatchPlayers");
    public Event onStartMatch = new("MatchEvents.onStartMatch");

    /// <summary>Carries the seconds to count down.</summary>
    public Event<int> onShowRoundCountdown = new("MatchEvents.onShowRoundCountdown");

    public Event onRoundCountdownStart = new("MatchEvents.onRoundCountdownStart");

    /// <summary>Carries the round's number, from 1.</summary>
    public Event<int> onRoundStart = new("MatchEvents.onRoundStart");

    public Event<RoundResult> onRoundEnd = new("MatchEvents.onRoundEnd");
    public Event onBeginMatchEnd = new("MatchEvents.onBeginMatchEnd");

    /// <summary>The master raises this and the next two again for every player who leaves early.</summary>
    public EventRef<ClientMatchEndData> onPrepareResults = new("MatchEvents.onPrepareResults");

    /// <summary>Carries the id of the player who is leaving, if one is.</summary>
    public EventRef<string?, ClientMatchEndData> onCalculateResults = new("MatchEvents.onCalculateResults");

    public Event<ClientMatchEndData> onPostGetResultsUnsynced = new("MatchEvents.onPostGetResultsUnsynced");

    /// <summary>Carries the results that all peers share, with the backend's rewards.</summary>
    public Event<ClientMatchEndData> onPostGetResultsSynced = new("MatchEvents.onPostGetResultsSynced");
}
