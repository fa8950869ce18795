/*
 * Fills a row through two independent calls, either of which makes the row visible.
 */
namespace Kestrune.FeatureEndMatch;

/// <summary>A named amount, with the reward that it brought.</summary>
public sealed class PostMatchXPDisplayView : Behaviour
{
    internal Label _nameLabel = null!;
    internal Label _scoreLabel = null!;

    public void DisplayStat(string name, string amount)
    {
        // The tag whitens only the amount; the name keeps the label's own colour.
        _nameLabel.Text = $"{name}: <color=#fff>{amount}</color>";
        SceneObject.ActiveSelf = true;
    }

    public void DisplayRewardAmount(int amount)
    {
        _scoreLabel.Text = $"+{amount}";
        _scoreLabel.SceneObject.ActiveSelf = SceneObject.ActiveSelf = true;
    }
}
