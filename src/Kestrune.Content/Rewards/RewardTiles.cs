using Kestrune.FeatureRewards.View;

namespace Kestrune.Content.Rewards;

/// <summary>The cards on which rewards are shown.</summary>
public static class RewardTiles
{
    /// <summary>Covers its card: the words at the bottom, and the picture in the room that is left.</summary>
    public static SceneObject Face(out RewardView view, float headlineSize = Theme.HeadingText)
    {
        view = new RewardView();
        var nameSize = MathF.Max(Theme.SmallText, headlineSize * 0.55f);
        var (nameHeight, headlineHeight) = (nameSize * 1.3f, headlineSize * 1.2f);
        var picture = Ui.Layer(
            "Picture",
            Ui.Image(Theme.Glow, "Glow").Stretch(-12).Bind(out view._glow),
            Ui.Image(null, "Icon").Stretch(8).Bind(out view._icon));
        return Ui.Layer(
            "Reward",
            picture.Stretch(4, 4, 4, nameHeight + headlineHeight),
            Ui.Title("", headlineSize).Dock(Corner.Bottom, headlineHeight).Moved(0, nameHeight).Bind(
                out view._headline),
            Ui.Text("", nameSize).Dock(Corner.Bottom, nameHeight).Bind(out view._name))
            .Stretch(12, 12, 12, 20).With(view);
    }
}
