using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureProgression.View;

namespace Kestrune.FeatureProgression.Controller;

/// <summary>The card of one level reward. It passes on at most one press a second.</summary>
public sealed class ProgressionRewardController : Behaviour
{
    private const float SecondsBetweenPresses = 1;

    public ProgressionRewardView view = null!;
    internal Button _interactionButton = null!;

    private LevelRewardEntry? _entry;
    private Action<LevelRewardEntry, UiRect>? _onPressed;
    private double _nextPressTime;

    public enum RewardState
    {
        None,

        /// <summary>The one that the player is on the way to.</summary>
        Static,
        Ready,
        Claimed,
        Locked,
    }

    public RewardState CurrentState => _entry?.state ?? RewardState.None;

    /// <param name="onPressed">Given the card's place too, for words about it.</param>
    public void Show(LevelRewardEntry entry, Action<LevelRewardEntry, UiRect> onPressed)
    {
        (_entry, _onPressed) = (entry, onPressed);
        view.Show(entry);
    }

    protected override void OnWake() => _interactionButton.Clicked += () =>
    {
        if (_entry is null || Clock.UnscaledNow < _nextPressTime)
            return;

        _nextPressTime = Clock.UnscaledNow + SecondsBetweenPresses;
        _onPressed?.Invoke(_entry, _interactionButton.SceneObject.Rect);
    };
}
