/*
 * Gathers the local player's result and progress into the data of MatchResultScreenView, opens
 * that screen when the component initializes, and supplies the two ways out of it. Continue
 * signals the match flow and closes the screen. Retry launches the next tutorial arena and removes
 * the components of the post-match screens. For a tutorial match, steps are also reported to
 * analytics as the screen opens.
 */
using Kestrune.FeatureMissions.Controller;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.FeatureEndMatch;

/// <summary>Opens the local player's result screen, and leads on from it.</summary>
public sealed class MatchResultScreenUIController : GameComponent
{
    private readonly MatchFlow _matchFlow;
    private UIFramework _uiFramework = null!;
    private LocalPlayerData _localPlayerData = null!;
    private IAnalytics _analytics = null!;
    /// <summary>
    /// Set while a tutorial result opens and read in Continue; it stays false for other modes, so
    /// they send no tutorial event there.
    /// </summary>
    private bool _isFirstTutorialMatch;

    public MatchResultScreenUIController(Game game, MatchFlow matchFlow) : base(game)
    {
        _matchFlow = matchFlow;
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<IAnalytics>(found => _analytics = found);
        // No field keeps these four: ShowResults and Retry look them up in game.components when
        // they need them.
        lifecycle.AddDependency<MatchLauncher>();
        lifecycle.AddDependency<PlayerProgression>();
        lifecycle.AddDependency<Bundles>();
        lifecycle.AddDependency<TrophyRoad>();
        lifecycle.onInitialize += ShowResults;
    }

    /// <summary>Removes whichever of the three screens after a match have been opened.</summary>
    public static void RemovePostMatchControllers(Game game)
    {
        // The Try form matters, since a match need not have opened all three screens.
        game.components.TryRemove<PostMatchScreenUIController>();
        game.components.TryRemove<MatchResultScreenUIController>();
        game.components.TryRemove<MissionProgressScreenUIController>();
    }

    private void ShowResults()
    {
        var result = game.components.Get<PostMatchResult>();
        var data = new MatchResultScreenView.Data(
            game.characterDefinitions,
            check(result.localPlayerResult),
            _localPlayerData,
            game.components.Get<PlayerProgression>(),
            game.components.Get<Bundles>(),
            game.components.Get<TrophyRoad>(),
            Retry,
            Continue,
            result.data.gameMode);
        if (data.isTutorial)
            ReportTutorialSteps(data);

        // Clears away whatever is still open, such as the podium, which does not close itself; it
        // has to precede Show, or the result screen would be closed too.
        _uiFramework.CloseAll();
        _uiFramework.Show<MatchResultScreenView, MatchResultScreenView.Data>(data);
    }

    private void ReportTutorialSteps(MatchResultScreenView.Data data)
    {
        var completed = _localPlayerData.userJourney.MatchesCompleted;
        _isFirstTutorialMatch = completed == 1;
        if (completed is 1 or 2)
            _analytics.SendTutorialStepEvent($"Tutorial_Match_{completed + 1}_PostMatch");
        if (data.mustRetry)
            _analytics.SendTutorialStepEvent("Tutorial_Match_2_PlayAgain_Shown");
    }

    private void Continue()
    {
        if (_isFirstTutorialMatch)
            _analytics.SendTutorialStepEvent("Tutorial_Match_1_Continue");
        _matchFlow.triggers.localPlayerResultsDone.Set();
        _uiFramework.Close<MatchResultScreenView>();
    }

    private void Retry()
    {
        _analytics.SendTutorialStepEvent("Tutorial_Match_2_PlayAgain_Pressed");
        _localPlayerData.userJourney.SetHasRetriedMatch2();
        game.components.Get<MatchLauncher>().LaunchNextTutorialArena();
        // Comes last because it removes this very component, whose fields and game the steps above
        // still use.
        RemovePostMatchControllers(game);
    }
}
