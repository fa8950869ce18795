/*
 * Fills the local player's result screen before it is shown, then starts the reward sequence.
 * OnBeforeShow sets up the card, the experience rows, the battle stats, the level view and the
 * trophy bar first, because the sequence animates them. CountTotalXpUp and
 * ShowHeroAndAbilityPoints are separate steps that bring in the numbers, and a skip also uses the
 * latter. Data carries the player's result along with the retry and continue actions, and its
 * flags adapt the screen to team, tutorial and forced-retry matches.
 */
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureTrophyRoad.Model;
using Kestrune.FeatureTrophyRoad.View;

namespace Kestrune.FeatureEndMatch;

/// <summary>
/// The local player's own result: the place, the trophies and the experience that the match has earned.
/// </summary>
public sealed partial class MatchResultScreenView : ViewBase<MatchResultScreenView.Data>
{
    internal PodiumElementController _podiumElementController = null!;
    internal MatchResultPlayerLevelController _levelView = null!;
    internal BattleStatsDisplayController _battleStatsDisplayController = null!;
    internal TrophyProgressView _trophyProgressView = null!;
    internal PostMatchAbilitiesSlotsController _abilitiesSlotsController = null!;
    internal Animator _pointsAnimator = null!;
    internal SceneObject _retryElementsContainer = null!;
    internal ExperienceStatsViewBind[] _experienceStatsView = [];
    internal ExperienceStatsViewBind _totalXpStatView = null!;

    /// <summary>Stands in the experience panel in place of the rows when the match earned none.</summary>
    internal SceneObject? _noExperienceNote;
    internal List<SceneObject> _elementsToDeactivateOnForceRetry = [];
    internal float _xpCountUpDuration = 1;
    internal CountingSoundPlayer.Settings _soundSettings = new();

    private CountingSoundPlayer? _soundPlayer;
    private Routine? _totalCount;
    /// <summary>
    /// The target of the latest count, from which the next one starts, so a second call adds to the
    /// first instead of counting from zero again.
    /// </summary>
    private int _totalXp;

    private ClientMatchEndPlayerData result => data.playerResult;

    public void OnRetryButtonPressed()
    {
        // Closes before the action runs, since the retry launches a new arena and removes the
        // controller that opened this screen.
        uiFramework.Close<MatchResultScreenView>();
        data.onRetryAction();
    }

    public void CountTotalXpUp(bool includeBonuses)
    {
        var earned = result.serverResult;
        // With a total of 100, of which 20 is the new player bonus and 30 the booster, a call
        // without bonuses counts to 50, and a following call with them goes from 50 to 100.
        var target = earned.TotalXp - (includeBonuses ? 0 : earned.NewPlayerBonusXp + earned.BoosterXp);
        // Two counts running at once would both write to the same label.
        _totalCount?.Stop();
        _totalCount = StartRoutine(TextViewAnimationUtilities.CountNumbersUp(
            _totalXp, target, _xpCountUpDuration, _totalXpStatView.view._statAmountLabel, _soundPlayer));
        // Set at once, not when the count ends, so a call that interrupts a count starts from that
        // count's target.
        _totalXp = target;
    }

    public void ShowHeroAndAbilityPoints()
    {
        var earned = result.serverResult;
        if (earned.HeroPoints > 0)
            _podiumElementController.ShowHeroPoints(earned.HeroPoints);
        // Index 0 is a valid ability, so a negative index means that none was upgraded.
        if (earned is { UpgradedAbilityIndex: >= 0, AbilityPoints: > 0 })
            _abilitiesSlotsController.ShowAbilityPoints(earned.UpgradedAbilityIndex, earned.AbilityPoints);
        // Set even when neither kind of points was earned, so the animation runs in either case.
        _pointsAnimator.SetTrigger(ShowPoints);
    }

    protected override void OnBeforeShow()
    {
        var ranks = result.gameModeResult;
        // In a team match the team's rank picks the look: a player ranked 3 in the match whose
        // team is ranked 0 still gets gold, not iron.
        var type = PodiumType.ForRank(data.isTeamMode ? ranks.teamRank : ranks.matchRank);
        // The placement of -1 leaves out the place number, as on the podium.
        _podiumElementController.SetupPlayerData(
            data.characterDefinitions, result, type, -1, isMVP: false, isLocalPlayer: true);
        _podiumElementController.SetWingsAndCrown(ranks.ConsiderAsWinner);
        if (data.mustRetry)
        {
            _elementsToDeactivateOnForceRetry.ForEach(element => element.ActiveSelf = false);
            _retryElementsContainer.ActiveSelf = true;
        }

        ShowExperienceRows(ranks.ShouldReceiveRewards);
        _battleStatsDisplayController.SelectSetupUsingGameMode(data.gameMode, result);
        // OnLevelViewReady is handed over here, before the sequence starts, because the experience
        // step waits for it.
        _levelView.Initialize(data.playerProgression, data.localPlayerData, result, OnLevelViewReady);
        _soundPlayer = new CountingSoundPlayer(_soundSettings, 0);
        // Puts the bar at the old count while the left half plays; the sequence reads the trophies
        // again at its own step, in case the total arrives late.
        ReadTrophies();
        StartSequence();
    }

    /// <summary>A row for each kind of experience that the match earned, or the note that it earned none.</summary>
    private void ShowExperienceRows(bool isRewarded)
    {
        var earnedAny = false;
        foreach (var (statType, row) in _experienceStatsView)
        {
            // A value of null or zero hides the row. When the player is not to be rewarded, all
            // rows are hidden and the note shows instead.
            if (isRewarded && MatchResultStats.GetBattleStatValue(statType, result) is > 0 and var xp)
            {
                row.SetValues($"{MatchResultStats.GetBattleStatDisplayName(statType)} :", xp);
                earnedAny = true;
            }
            else
            {
                row.Disable();
            }
        }

        _noExperienceNote?.ActiveSelf = !earnedAny;
    }

    /// <param name="gameMode">Of the match that was played, which need not be the one now selected.</param>
    public sealed record Data(
        CharacterDefinitions characterDefinitions,
        ClientMatchEndPlayerData playerResult,
        LocalPlayerData localPlayerData,
        PlayerProgression playerProgression,
        Bundles bundles,
        TrophyRoad trophyRoad,
        Action onRetryAction,
        Action onContinueAction,
        string gameMode)
    {
        public bool isTeamMode => gameMode == GameModeType.DEATH_MATCH;
        public bool isTutorial => gameMode == GameModeType.TUTORIAL;
        /// <summary>
        /// Ranks count from 0, so more than 2 means fourth place or lower: third place, rank 2, is
        /// not made to retry.
        /// </summary>
        public bool mustRetry =>
            localPlayerData.userJourney.ShouldForceRetry() && playerResult.gameModeResult.matchRank > 2;
    }
}
