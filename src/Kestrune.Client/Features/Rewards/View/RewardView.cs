/*
 * Shows a reward's art, amount and name, either at once through Show or with the amount running up
 * through CountUp.
 */
using Kestrune.FeatureRewards.Model;

namespace Kestrune.FeatureRewards.View;

/// <summary>One reward: its picture, how much of it, and its name.</summary>
public sealed class RewardView : Behaviour
{
    internal UiImage _icon = null!;
    internal UiImage _glow = null!;
    internal Label _headline = null!;
    internal Label _name = null!;

    public void Show(RewardDisplay reward)
    {
        (_icon.Sprite, _glow.Color) = (reward.art.icon, reward.art.color);
        (_headline.Text, _name.Text) = (reward.Headline(reward.amount), reward.name);
    }

    /// <summary>
    /// Writes only the headline, so Show must have set the picture and name before. Fractions are
    /// cut off: 3.7 is shown as 3.
    /// </summary>
    public IEnumerable<Wait> CountUp(RewardDisplay reward, float seconds, CountingSoundPlayer sound) =>
        TextViewAnimationUtilities.CountNumbersUp(
            1, reward.amount, seconds, shown => _headline.Text = reward.Headline((int)shown), sound);
}
