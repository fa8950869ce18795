/*
 * Builds two full-screen celebrations, one for a trophy road milestone and one for a new level.
 * Promotion and LevelUp set the view's sounds and art, bind its labels and pass an emblem and
 * details to Screen, which gives both the same backdrop, banner and button.
 */
using Kestrune.Content.Menus;
using Kestrune.Content.Rewards;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureTrophyRoad.View;

namespace Kestrune.Content.PostMatch;

/// <summary>The screens that break into the results: a new milestone of the trophy road, and a new level.</summary>
internal static class Celebrations
{
    /// <summary>
    /// Rays, wings and emblem are placed from this one height, so they move together.
    /// </summary>
    private const float EmblemY = 130;

    public static SceneObject Promotion(TrophyRoadPromotionView view)
    {
        (view._leagues, view._fanfare) = (LeagueArt.Leagues, Sounds.Reward);
        var reached = Ui.Row(
            12,
            Ui.Image(Honours.Trophy).Size(64),
            Ui.Title("", 56).Tinted(Theme.Primary).Bind(out view._trophiesLabel),
            Ui.Title("trophies reached", Theme.HeadingText));
        // The icon has no picture yet; the view receives it through Bind, along with the leagues
        // set above.
        return Screen(
            view,
            "NEW MILESTONE!",
            Ui.Image(null).Bind(out view._leagueIcon),
            Ui.Column(
                12,
                Ui.Title("", 84).Bind(out view._leagueName),
                reached,
                Ui.Text("").Tinted(Theme.Muted).Bind(out view._prizeLabel)),
            out view._continue);
    }

    public static SceneObject LevelUp(PlayerLevelUpView view)
    {
        view._fanfare = Sounds.LevelUp;
        // A recipe, not a tile: the function builds a fresh card whenever it is run. The row bound
        // as the rewards' container below starts empty.
        view._rewardPrefab = new("Reward", () => Ui.Card(Theme.Raised, RewardTiles.Face(out _, 32)).Size(270, 230));
        return Screen(
            view,
            "LEVEL UP!",
            Ui.Image(Theme.Disc(Theme.Secondary) with { OutlineWidth = 8, RimWidth = 10 })
                .Containing(Ui.Title("", 170).Stretch(30).Bind(out view._levelLabel)),
            Ui.Column(12, Ui.Title("NEW REWARDS", Theme.BodyText).Tinted(Theme.Muted), Ui.Row(Theme.Gap)
                .Bind(out view._rewardsContainer)),
            out view._continue);
    }

    /// <summary>
    /// Sets the emblem's size and place itself, so callers pass it unsized. The button stands
    /// outside the animated layer and keeps its place at the bottom edge while the rest moves.
    /// </summary>
    private static SceneObject Screen(ViewBase view, string title, SceneObject emblem, SceneObject details,
        out Button onward) => Ui.View(
        view,
        UiOrder.Dialog,
        Ui.Backdrop(),
        Ui.Layer(
            UiMotion.Window,
            Ui.Rays(Theme.Primary).Size(1200).Moved(0, EmblemY),
            Honours.Wings(200, 210).Moved(0, EmblemY - 50),
            emblem.Size(300).Moved(0, EmblemY).With(new Animator(UiMotion.Pulse)),
            Ui.Banner(title, Theme.Violet).Size(800, 130).Moved(0, 420),
            details.Moved(0, -205)),
        // A reward's one button, as on every popup of rewards, answers Escape too.
        Ui.Button("NICE!", Theme.Primary).Size(380, 112).Anchor(Corner.Bottom, Theme.Gutter).AnswersKeys()
            .AnswersEscape().Bind(out onward));
}
