/*
 * Builds the bar with the labels, badges and icons of all its states in place at once. The view is
 * then told which elements hold the amount, the threshold, the level and the fill, and which
 * belong to each state. No progress is read here, so the number labels stay blank until the view
 * fills them.
 */
namespace Kestrune.Content.Collection;

/// <summary>The bar on a hero's card: tokens while the hero is locked, and upgrade points from then on.</summary>
internal static class HeroProgressBar
{
    // The view never takes its tint off again, so here the colours are all in the sprites.
    private static readonly ProgressionBarAssets Looks = SharedAssets.Bars with
    {
        blueBar = Theme.BarFill(SharedAssets.Bars.progressingBarColor),
        progressingBarColor = Color.White,
    };

    public static SceneObject Build()
    {
        var view = new ProgressionBarView { _progressionAssets = Looks };
        var fill = Ui.Image(null, "Fill").Stretch();
        var (amount, threshold, level) = (Words(""), Words(""), Ui.Title("", Theme.BodyText).Stretch(8));
        var count = Ui.Row(0, amount, threshold);
        var (upgrade, unlock, max) = (Words("UPGRADE"), Words("UNLOCK"), Words("MAX"));
        var padlock = Ui.Image(SharedAssets.Bars.lockedBadge, "Padlock").Stretch();
        var (arrow, crown) = (Mark(SharedAssets.Bars.upgradableIcon), Mark(SharedAssets.Bars.maxLevelIcon));

        (view._progressBarMasks, view._progressBarColors) = ([fill.Rect], [fill.Require<UiImage>()]);
        view._progressionAmountLabels = [amount.Require<Label>()];
        view._progressionThresholdLabels = [threshold.Require<Label>()];
        view._progressionLevelLabels = [level.Require<Label>()];
        // An element may serve several states: the level stands in three rows, the count in two. A
        // new element has to be listed here as well as placed in the tree below.
        view._states =
        [
            new(ProgressionBarState.locked, padlock.Rect, count.Rect),
            new(ProgressionBarState.unlockInOtherPlaces, padlock.Rect, unlock.Rect),
            new(ProgressionBarState.leveling, level.Rect, count.Rect),
            new(ProgressionBarState.upgradable, level.Rect, upgrade.Rect, arrow.Rect),
            new(ProgressionBarState.maxed, level.Rect, max.Rect, crown.Rect),
        ];
        // The trough starts at 52, so its first 20 lie behind the badge, which is 72 wide. It is
        // 72 - 2 * 12 = 48 high, and the track, 5 in on each side, is 38.
        return Ui.Element(
            "Level bar",
            Ui.Image(Theme.Trough, "Bar").Stretch(52, 0, 12, 12)
                .Containing(Ui.Layer("Track", fill).Stretch(5), count, upgrade, unlock, max),
            Ui.Image(SharedAssets.Bars.levelingBadge, "Badge").Size(72).Anchor(Corner.Left)
                .Bind(out view._progressionBadge).Containing(level, padlock),
            arrow, crown)
            .Size(420, 72).With(view);
    }

    private static SceneObject Words(string text) => Ui.Title(text, 26);
    private static SceneObject Mark(Sprite icon) => Ui.Image(icon, "Icon").Size(60).Anchor(Corner.Right, -24);
}
