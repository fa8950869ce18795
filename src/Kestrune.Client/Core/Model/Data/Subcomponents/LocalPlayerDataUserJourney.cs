using Kestrune.GameModeTutorial;

namespace Kestrune.Core.Model;

/// <summary>How far a new player is through the tutorial matches and the few fixed matches after them.</summary>
public sealed class LocalPlayerDataUserJourney(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public const int BR_MATCHES_ON_FIXED_ARENA = 2;
    public const string FIXED_POST_FTUE_ARENA = "FTUE-Post-01";

    /// <summary>Match numbers, from 1, that are played again when lost.</summary>
    private static readonly int[] MATCHES_THAT_FORCE_RETRY = [2];

    public UserJourneyData data { get; set; } = UserJourneyData.CreateEmpty();

    public int MatchesCompleted => data.ftueMapsCompleted.Count;

    /// <summary>Nothing has been played yet, and there is a first tutorial match to play.</summary>
    public bool ForceFTUE => MatchesCompleted == 0 && Maps.Count > 0;

    public bool InFTUE => NextMap is not null;
    public bool InFtueOrPostFtueMatches => MatchesCompleted < Maps.Count + BR_MATCHES_ON_FIXED_ARENA;
    public bool IsNextMapCancellable => NextMap?.allowMatchmakingCancel ?? true;
    public bool IsNextMapForced => !IsNextMapCancellable;
    public bool HasRetriedMatch2 =>
        localPlayerData.IsFlagSetInUserData(nameof(LocalPlayerDataKeys.HAS_RETRIED_MATCH_2));

    private List<UserJourneyMap> Maps => game.staticData.tutorialTitleJourney.mapSequence;
    private UserJourneyMap? NextMap => Maps.Find(map => !IsMapCompleted(map.mapCodeName));

    public bool IsMapCompleted(string mapCodeName) => data.ftueMapsCompleted.Contains(mapCodeName);
    public string GetNextTutorialArenaName() => (NextMap ?? Maps[0]).mapCodeName;
    public bool ShouldForceRetry() => MATCHES_THAT_FORCE_RETRY.Contains(MatchesCompleted + 1);
    public void SetHasRetriedMatch2() =>
        localPlayerData.SetFlagInUserData(nameof(LocalPlayerDataKeys.HAS_RETRIED_MATCH_2));

    public List<string> GetRequiredBotsForStartingMatch() =>
        Maps.ElementAtOrDefault(MatchesCompleted)?.requiredBotCodeNames ?? [];

    /// <summary>The first time the answer is yes, that is also stored with the backend.</summary>
    public bool HasCompletedTutorialJourney()
    {
        const string flag = nameof(LocalPlayerDataKeys.FTUE_COMPLETE);
        if (localPlayerData.IsFlagSetInUserData(flag))
            return true;
        if (InFTUE)
            return false;
        localPlayerData.SetFlagInUserData(flag);
        return true;
    }

    public void CompleteTutorialArena(string arenaCodeName)
    {
        // The fixed arena is played more than once, and each match counts.
        var entry = arenaCodeName;
        for (var match = 2; arenaCodeName == FIXED_POST_FTUE_ARENA && IsMapCompleted(entry); match++)
            entry = $"{arenaCodeName}-{match}";

        data.ftueMapsCompleted.Add(entry);
        HasCompletedTutorialJourney();
        localPlayerData.events.requestSetFtueMapComplete.Invoke(entry);
    }

    public void SkipCurrentFTUEBattle()
    {
        if (NextMap is { } map)
            CompleteTutorialArena(map.mapCodeName);
    }

    public void SkipTutorialJourney()
    {
        foreach (var map in Maps)
        {
            data.ftueMapsCompleted.Add(map.mapCodeName);
            localPlayerData.events.requestSetFtueMapComplete.Invoke(map.mapCodeName);
        }
    }

    public static void RestartTutorialJourney() => EngineLog.Error("Reset FTUE not yet supported on new server");

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update) =>
        data = update.userJourneyData ?? data;
}
