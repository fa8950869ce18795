namespace Kestrune.FeatureEndMatch;

/// <summary>Chooses the headline: a place, a win or a loss, that the player gave up, or that the match was lost.</summary>
public sealed class MatchResultPlacementController : MatchResultBaseController
{
    /// <summary>The tutorial's first matches are free-for-alls, and the later ones are fought in teams.</summary>
    private const int SoloTutorialMatches = 3;

    public MatchResultPlacementView view = null!;

    private LocalPlayerData _localPlayerData = null!;

    public MatchResultPlacementController()
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.onEnable += ShowHeadline;
    }

    private void ShowHeadline()
    {
        var (mode, rank) = (matchResult.gameMode, localPlayerResult.gameModeResult.matchRank);
        var isTutorial = mode == GameModeType.TUTORIAL;
        var wasEliminated = mode == GameModeType.BATTLE_ROYALE && localPlayerResult.deathCount > 0;
        if (!matchResult.winnerDetermined && !isTutorial && !wasEliminated)
        {
            // A match that the link to its room ended was not given up by the player.
            if (IsLostConnection(matchResult))
                view.SetConnectionLost();
            else
                view.SetEarlyQuitter();
        }
        else if (isTutorial && _localPlayerData.userJourney.MatchesCompleted < SoloTutorialMatches)
            view.SetPlacementVisualsTutorial(rank);
        else if (isTutorial || mode is GameModeType.DUEL or GameModeType.DEATH_MATCH)
            view.SetWrittenPlacement(matchResult.IsLocalPlayerWinner);
        else
            view.SetPlacementVisuals(rank, matchResult.characterMatchResults.Count);

        view.SetTrophiesAmount(localPlayerResult.serverResult.BattleEndTrophies);
    }

    private static bool IsLostConnection(ClientMatchEndData result) => result.arenaQuitReason
        is ArenaQuitReason.MasterClientSwitched or ArenaQuitReason.RoomJoinFailed
        or ArenaQuitReason.CheckAliveFailed or ArenaQuitReason.RoomServiceDisconnected;
}
