using Kestrune.FeatureProgression.Controller;
using Kestrune.FeatureProgression.Model;

namespace Kestrune.FeatureProgression.View;

/// <summary>The timeline of level rewards.</summary>
public sealed class PlayerProfileProgressionView : PlayerProfileView<PlayerProfileProgressionView.Data>
{
    internal CardList<ProgressionRewardController> _timeline = null!;
    internal ScrollView _scroll = null!;

    public bool timelineGenerated => _timeline.cards.Count > 0;

    /// <summary>Scrolls the card to the middle, unless all of it is in sight.</summary>
    public ProgressionRewardController? GetRewardCard(int rewardIndex)
    {
        if (_timeline.cards.ElementAtOrDefault(rewardIndex) is not { } card)
            return null;

        _scroll.Rect.RebuildLayout();
        var (place, window) = (card.SceneObject.Rect.ScreenArea, _scroll.Rect.ScreenArea);
        if (place.Min.X < window.Min.X || place.Max.X > window.Max.X)
            _scroll.ScrollTo(card.SceneObject.Rect);
        return card;
    }

    protected override void OnInjectData(Data data)
    {
        base.OnInjectData(data);
        _timeline.Fill(data.rewards, (card, reward) => card.Show(reward, data.onPressed));
    }

    // The cards have their places only once the screen is active, which is just before its entrance.
    protected override void RunShowAnimation()
    {
        var first = _timeline.cards.FirstOrDefault(
            card => card.CurrentState != ProgressionRewardController.RewardState.Claimed);
        content!.Rect.RebuildLayout();
        _scroll.ScrollTo((first ?? _timeline.cards[^1]).SceneObject.Rect);
    }

    public sealed record Data(
        PlayerProfileData.Summary player, Action onOtherPage, IReadOnlyList<LevelRewardEntry> rewards,
        Action<LevelRewardEntry, UiRect> onPressed)
        : PlayerProfileData(player, onOtherPage);
}
