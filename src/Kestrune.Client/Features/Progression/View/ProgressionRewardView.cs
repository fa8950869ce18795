/*
 * Paints one level reward's card from its entry: sprites, opacity and footer by state, then the
 * level, the track's fill and the rewards.
 */
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.View;
using RewardState = Kestrune.FeatureProgression.Controller.ProgressionRewardController.RewardState;

namespace Kestrune.FeatureProgression.View;

/// <summary>A level's card, under its stretch of the timeline.</summary>
public sealed class ProgressionRewardView : Behaviour
{
    public UiImage cardGraphics = null!;
    internal Label _level = null!;
    internal UiImage _levelBadge = null!;
    internal UiImage _trackFill = null!;
    internal RewardView _reward = null!;
    internal RewardView _unlock = null!;
    internal SceneObject _unlockSection = null!;
    internal UiGroup _contents = null!;
    internal Dictionary<RewardState, Look> _looks = [];

    public void Show(LevelRewardEntry entry)
    {
        // Throws if _looks has no entry for the state, so each state that a card can take needs
        // one.
        var look = _looks[entry.state];
        (cardGraphics.Sprite, _levelBadge.Sprite, _contents.Alpha) = (look.card, look.badge, look.contentsAlpha);
        // The loop also switches off the footer of the state shown before. Two differing looks
        // must not share a footer, or the later one in the loop would decide whether it shows.
        foreach (var each in _looks.Values)
            each.footer.ActiveSelf = each == look;

        (_level.Text, _trackFill.FillAmount) = ($"{entry.level}", entry.approach);
        _reward.Show(entry.reward);
        _unlockSection.ActiveSelf = entry.unlock is not null;
        if (entry.unlock is { } unlock)
            _unlock.Show(unlock);
    }

    public sealed record Look(Sprite card, Sprite badge, float contentsAlpha, SceneObject footer);
}
