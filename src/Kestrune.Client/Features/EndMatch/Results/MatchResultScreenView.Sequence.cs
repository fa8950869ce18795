/*
 * Presents the rewards as one routine: the left half, the trophies, a promotion if one is due, the
 * right half, the experience, and then Finish. currentState names the step and switches the skip
 * and continue buttons. The experience step ends when the level view calls OnLevelViewReady, which
 * moves the state on. A skip stops the routine, puts the values at their ends and starts Finish,
 * which shows the promotion and level-up screens still due according to _promotion and
 * _levelUpScreenCompleted.
 */
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureTrophyRoad.Model;
using Kestrune.FeatureTrophyRoad.View;

namespace Kestrune.FeatureEndMatch;

// The order in which the rewards are presented, and the way past it.
public sealed partial class MatchResultScreenView
{
    /// <summary>
    /// These names must match the animators: RightHalfReady is a bool and Idle2 a state of
    /// _animator, while Show is a trigger of _pointsAnimator.
    /// </summary>
    public const string RightHalfReady = nameof(RightHalfReady);
    public const string ShowPoints = "Show";
    public const string FinalState = "Idle2";

    // Long enough for the animator to enter the right half's animation, which the wait for stillness would otherwise
    // find not yet begun.
    private const float RightHalfStartSeconds = 0.1f;

    // Past the end of every animation of the points, so that a skip leaves them where they come to rest.
    private const float PointsAnimationEndSeconds = 1000;

    internal Animator _animator = null!;

    /// <summary>Plays whenever it is switched on.</summary>
    internal SceneObject _trophyParticle = null!;

    internal SceneObject _skipButton = null!;
    internal SceneObject _continueButton = null!;
    internal AudioEventData? _trophyTokensAppearSound;

    /// <summary>
    /// Holds PresentRewards, or the Finish that a skip has started in its place.
    /// </summary>
    private Routine? _sequence;
    private int _oldTrophies;
    private int _newTrophies;

    /// <summary>The milestone reached, until its screen has been seen.</summary>
    private ProcessedTrophyMilestone? _promotion;

    private bool _levelUpScreenCompleted;
    /// <summary>
    /// True from the press until Finish ends. It turns away a second press, which would otherwise
    /// stop the running Finish and start another.
    /// </summary>
    private bool _isSkipping;

    public enum AnimationState
    {
        LeftHalf,
        Trophies,
        PromotionScreen,
        RightHalf,
        Experience,
        LevelUpScreen,
        Finished,
    }

    public AnimationState currentState
    {
        get;
        private set
        {
            field = value;
            _skipButton.ActiveSelf = value != AnimationState.Finished;
            _continueButton.ActiveSelf = value == AnimationState.Finished;
        }
    }

    public void OnSkipButtonPressed()
    {
        if (currentState == AnimationState.Finished || _isSkipping)
            return;

        _isSkipping = true;
        SkipToFinishedState();
    }

    public void OnContinueButtonPressed()
    {
        if (currentState == AnimationState.Finished)
            data.onContinueAction();
    }

    private void StartSequence() => _sequence = StartRoutine(PresentRewards());

    private void ReadTrophies()
    {
        var road = data.trophyRoad;
        _newTrophies = road.TotalTrophies;
        // The road's total already contains what the match gave, so the old count is worked back
        // from it: a total of 130 with 30 earned starts the bar at 100. A total of 10 with 30
        // earned, as when the new total is late, starts at 0 and not at -20.
        _oldTrophies = Math.Max(0, _newTrophies - result.serverResult.TotalTrophies);
        var (from, to) =
            (road.FindMilestoneDataForTrophies(_oldTrophies), road.FindMilestoneDataForTrophies(_newTrophies));
        // A missing milestone on either side makes the comparison false, so no promotion is due.
        // Going from index 2 to index 4 keeps only the milestone at 4, and a loss of trophies
        // promotes nobody.
        _promotion = from?.milestoneCumulativeIndex < to?.milestoneCumulativeIndex ? to : null;
        _trophyProgressView.InitializeAtTrophyCount(_oldTrophies, road, showTrophies: !data.isTutorial);
    }

    private IEnumerable<Wait> PresentRewards()
    {
        currentState = AnimationState.LeftHalf;
        yield return UntilStill();

        // Without a podium before it, the screen can open before the player's new total has arrived.
        currentState = AnimationState.Trophies;
        ReadTrophies();
        // The trophies fly into the bar and release it as they land; where the bar is hidden, none could land.
        if (_oldTrophies < _newTrophies && !data.isTutorial)
        {
            _trophyParticle.ActiveSelf = true;
            AudioServiceController.singleton?.EnqueueSfx(_trophyTokensAppearSound);
        }
        else
        {
            _trophyProgressView.ReadyToAnimateTrophyBar();
        }

        yield return Wait.For(_trophyProgressView.AnimateTrophyProgress(_oldTrophies, _newTrophies, data.trophyRoad));
        yield return Wait.For(ShowPromotion());

        currentState = AnimationState.RightHalf;
        _animator.SetBool(RightHalfReady, true);
        yield return Wait.Seconds(RightHalfStartSeconds);
        yield return UntilStill();
        _animator.SetBool(RightHalfReady, false);

        currentState = AnimationState.Experience;
        _levelView.UpdateLevelValues();
        // OnLevelViewReady ends this wait by setting LevelUpScreen or Finished; without that
        // callback the sequence would stay here until a skip.
        yield return Wait.Until(() => currentState != AnimationState.Experience);
        yield return Wait.For(Finish());
    }

    private void OnLevelViewReady()
    {
        // During a skip Finish alone moves the state. Setting Finished here would bring up the
        // continue button while a promotion or level-up screen is still due.
        if (!_isSkipping)
            currentState = _levelView.LeveledUp ? AnimationState.LevelUpScreen : AnimationState.Finished;
    }

    private void SkipToFinishedState()
    {
        // Both routines stop first, or they would go on writing over the final values set below.
        _sequence?.Stop();
        _totalCount?.Stop();
        _trophyParticle.ActiveSelf = false;
        // A promotion or level-up screen closed here is not lost: it is marked as seen only after
        // its wait in the sequence, which has just been stopped, so Finish opens it again.
        uiFramework.Close<TrophyRoadPromotionView>(immediate: true);
        uiFramework.Close<PlayerLevelUpView>(immediate: true);
        // Later steps have already read the trophies. Reading them again would set _promotion anew
        // and repeat a promotion screen the player has seen.
        if (currentState == AnimationState.LeftHalf)
            ReadTrophies();

        _animator.Play(FinalState);
        ShowHeroAndAbilityPoints();
        // Follows the call that sets the Show trigger, so that the animation it starts is carried
        // to its end as well.
        _pointsAnimator.Advance(PointsAnimationEndSeconds);
        // The count-up was stopped wherever it stood, so the full total is written directly.
        _totalXpStatView.view.SetValues(
            MatchResultStats.GetBattleStatDisplayName(MatchResultStatType.totalExp), result.serverResult.TotalXp);
        foreach (var row in SceneObject.GetAllInChildren<MatchResultExperienceView>())
            row.SnapToFinalValue();

        _trophyProgressView.UpdateVisuals(data.trophyRoad, showTrophies: !data.isTutorial);
        _levelView.TrySkipAnimation();
        _sequence = StartRoutine(Finish());
    }

    /// <summary>Shows the screens that are still due, which no skip passes over.</summary>
    private IEnumerable<Wait> Finish()
    {
        // After an unskipped run _promotion is already null and this passes straight on; after a
        // skip it may still be due.
        yield return Wait.For(ShowPromotion());
        if (_levelView.LeveledUp && !_levelUpScreenCompleted)
        {
            currentState = AnimationState.LevelUpScreen;
            yield return UntilGone(uiFramework.Show<PlayerLevelUpView, PlayerLevelUpView.Data>(
                new(data.playerProgression, data.bundles, _levelView.OldLevel, _levelView.FinalLevel)));
            _levelUpScreenCompleted = true;
        }

        _isSkipping = false;
        currentState = AnimationState.Finished;
    }

    private IEnumerable<Wait> ShowPromotion()
    {
        if (_promotion is null)
            yield break;

        currentState = AnimationState.PromotionScreen;
        yield return UntilGone(
            uiFramework.Show<TrophyRoadPromotionView, TrophyRoadPromotionView.Data>(
                new(_promotion, data.trophyRoad.OpensAtLevel)));
        _promotion = null;
    }

    private Wait UntilStill() => Wait.Until(() => !_animator.HasTag(AnimatingTag));

    /// <summary>
    /// A null handle counts as gone, so a screen that did not open cannot hold up the sequence.
    /// </summary>
    private static Wait UntilGone(ViewHandle? screen) =>
        Wait.Until(() => screen is null or { State: ViewState.Hidden or ViewState.Closed });
}
