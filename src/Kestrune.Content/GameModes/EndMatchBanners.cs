/*
 * Builds the layer of announcements for the end of a match and the controller that picks among
 * them. Build creates the controller first, because each banner is stored in one of its fields
 * through an out argument while the layer is put together. All seven banners go through Popping,
 * so they start inactive and share one nesting: an outer banner, a moving window, then the visible
 * parts. Build relies on that nesting to collect the parts that must stay readable.
 */
using Kestrune.FeatureEndMatch;

namespace Kestrune.Content.GameModes;

/// <summary>What is announced over the arena at the end: a headline, and under it a name or the score.</summary>
public static class EndMatchBanners
{
    // Under the hero, where the controls were: the kill messages are still running above.
    private const float HeadlineY = -190;
    /// <summary>
    /// Eliminated shows a headline and a plate at once, so these two offsets, 140 apart, must leave
    /// room for a headline 150 tall and the plate under it.
    /// </summary>
    private const float DetailY = -330;

    public static SceneObject Build()
    {
        var toaster = new EndMatchToasterController
        {
            _spectateDelay = 3,
            _endMatchUIDelay = 0.8f,
            _winnerSound = Sounds.ToastMajor,
            _defeatSound = Sounds.ToastNegative,
        };
        toaster.contentContainer = Ui.Layer(
            "Content",
            Triumph("VICTORY!").Bind(out toaster.victoryObject),
            Triumph("1st PLACE!").Bind(out toaster.firstPlaceObject),
            Popping(Headline("2nd PLACE", Theme.Secondary)).Bind(out toaster.secondPlaceObject),
            Popping(Headline("DEFEAT", Theme.Danger)).Bind(out toaster.defeatObject),
            Winner().Bind(out toaster.winnerObject).Bind(out toaster.winnerBanner),
            Score().Bind(out toaster.teamScoreObject).Bind(out toaster.teamScore),
            Eliminated().Bind(out toaster.eliminatedObject).Bind(out toaster.eliminatedBanner));
        // The guide may still be speaking at the end of a lesson: what is announced stays readable above her.
        var readable = toaster.contentContainer.Children.ToArray()
            .Select(banner => banner.Children[0]).SelectMany(window => window.Children.ToArray())
            .Where(part => part.Name != "Rays").ToList();
        // The first child of a banner is its window, and the window's children are the parts.
        // Triumph gives only its headline, as rays are left out by name, while Eliminated gives
        // both headline and plate. The list is taken once, so parts added to a window later are
        // not in it.
        return Ui.Layer("End of match", toaster.contentContainer).With(toaster, new ClearOfCovers(readable));
    }

    /// <summary>A place among so many, as in "#4 / 10".</summary>
    internal static SceneObject Place(out Label place, out Label total, float size) => Ui.Row(
        4,
        Ui.Title("#", size * 0.7f).Tinted(Theme.Primary),
        Ui.Title("", size).Tinted(Theme.Primary).Bind(out place),
        Ui.Title(" / ", size * 0.6f),
        Ui.Title("", size * 0.6f).Bind(out total));

    /// <summary>
    /// Keep both layers: the inner one carries the motion and the outer one is what gets switched
    /// on and off. Build reaches the parts through exactly this depth.
    /// </summary>
    private static SceneObject Popping(params IEnumerable<SceneObject> parts) =>
        Ui.Layer("Banner", Ui.Layer(UiMotion.Window, parts)).Entering().Inactive();

    private static SceneObject Headline(string text, Color color) =>
        Ui.Banner(text, color).Size(700, 150).Moved(0, HeadlineY);

    /// <summary>
    /// The rays come before the headline and share its offset, so they are centred on the same
    /// point.
    /// </summary>
    private static SceneObject Triumph(string text) =>
        Popping(Ui.Rays(Theme.Primary).Size(1000).Moved(0, HeadlineY), Headline(text, Theme.Primary));

    private static SceneObject Plate(params IEnumerable<SceneObject> parts) => Ui.Row(Theme.Gap, parts)
        .Padded(new Insets(40, 14)).With(new UiImage { Sprite = Theme.Panel }).Moved(0, DetailY);

    private static SceneObject Name(out Label name, Color color)
    {
        var title = Ui.Title("", 52).Tinted(color).Bind(out name);
        // A user name is shown as typed: with rich text on, a name that contains markup would be
        // styled instead of printed.
        name.RichText = false;
        return title;
    }

    private static SceneObject Winner()
    {
        var banner = new EndMatchWinnerBanner();
        return Popping(Plate(
            Ui.Icon(MaterialIconKind.Crown, Theme.Primary).Size(72),
            Ui.Title("WINNER", Theme.HeadingText).Tinted(Theme.Muted),
            Name(out banner.userNameText, Theme.Primary))).With(banner);
    }

    private static SceneObject Score()
    {
        var score = new EndMatchTeamScore();
        return Popping(Ui.Row(
            Theme.Gap,
            Scoreboards.Points(Theme.Secondary, 110).Bind(out score.blueScoreText),
            Ui.Icon(MaterialIconKind.SwordCross).Size(72),
            Scoreboards.Points(Theme.Danger, 110).Bind(out score.redScoreText)).Moved(0, DetailY)).With(score);
    }

    private static SceneObject Eliminated()
    {
        var banner = new EndMatchEliminatedBanner();
        // Built apart from the plate so that it can be bound as one object, which lets "by" and
        // the name be shown or hidden together.
        var eliminator = Ui.Row(
            12, Ui.Title("by", Theme.HeadingText).Tinted(Theme.Muted), Name(
                out banner.userNameText, Theme.Danger.Lighter(0.2f)));
        return Popping(
            Headline("ELIMINATED", Theme.Danger),
            Plate(
                eliminator.Bind(out banner.eliminatorObject),
                Ui.Icon(MaterialIconKind.Skull).Size(56),
                Place(out banner.placementText, out banner.totalText, size: 64))).With(banner);
    }
}
