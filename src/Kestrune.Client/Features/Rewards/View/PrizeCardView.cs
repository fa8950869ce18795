/*
 * Draws one prize in its current state and answers a click according to that state. Show stores
 * the state and both callbacks and then sets the marks, so it can be called again whenever the
 * state changes. The click handler is attached once, on wake, and reads the stored values at the
 * moment of the click.
 */
using Kestrune.FeatureRewards.Model;

namespace Kestrune.FeatureRewards.View;

/// <summary>A reward on a calendar or a track, which a click claims once it is ready.</summary>
public class PrizeCardView : Behaviour
{
    internal Button _interaction = null!;
    internal RewardView _reward = null!;
    internal UiGroup _rewardGroup = null!;
    internal SceneObject _readyMark = null!;
    internal SceneObject _claimedMark = null!;
    internal SceneObject _lockedMark = null!;
    internal Label? _caption;

    private Action? _claim;
    private Func<string>? _whyLocked;

    public PrizeState state { get; private set; }

    /// <param name="whyLocked">Told to a player who clicks it too early.</param>
    public void Show(RewardDisplay reward, PrizeState newState, Action claim, Func<string> whyLocked)
    {
        (state, _claim, _whyLocked) = (newState, claim, whyLocked);
        _reward.Show(reward);
        _rewardGroup.Alpha = state == PrizeState.Claimed ? 0.4f : 1;
        _readyMark.ActiveSelf = state == PrizeState.Ready;
        _claimedMark.ActiveSelf = state == PrizeState.Claimed;
        _lockedMark.ActiveSelf = state == PrizeState.Locked;
    }

    protected override void OnWake() => _interaction.Clicked += () =>
    {
        // Claiming does not change the state here: the card looks claimed only after the next
        // Show. The reason for a lock is asked for at the click, so it is current.
        if (state == PrizeState.Ready)
            _claim?.Invoke();
        else
            Game.GetInstance().ShowNeutralMessage(
                state == PrizeState.Claimed ? "Already claimed" : _whyLocked!(), _interaction.SceneObject.Rect);
    };
}
