using System.Globalization;
using Kestrune.Content.Hud;
using Kestrune.GameModeTutorial.Controller;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.Content.Tutorials;

/// <summary>
/// The card that closes a lesson while its banner is up: which lesson of how many it was, and that the results come
/// next. It takes no input, so the flow on to the results runs as it would without it.
/// </summary>
internal sealed class LessonEnd : ArenaBaseController
{
    /// <summary>From the top right corner of the screen to the card's, below the settings and the tallies.</summary>
    private static readonly Vector2 Inset = new(HudContent.Margin, 290);

    private const float Width = 460;

    private Label _lesson = null!;
    private SceneObject _pips = null!;

    private LessonEnd()
    {
        DependsOnArenaComponent<Tutorial>();
        lifecycle.onInitialize += Count;
    }

    public static SceneObject Build()
    {
        var (end, dialog) = (new LessonEnd(), new TutorialEndDialog());
        var card = Ui.Window(
                "", Width,
                Ui.Row(16).Bind(out end._pips),
                Ui.Title("WELL FOUGHT!", Theme.HeadingText + 8).Tinted(Theme.Primary),
                Ui.Text("Let's see how you did.", 30).Tinted(Theme.Muted))
            .Bind(out end._lesson).With(new AtScreenCorner(Corner.TopRight, Inset))
            .With(new UiGroup { CatchesPointer = false });
        dialog.contentContainer = Ui.Layer("Card", card).Entering().Inactive();
        return Ui.Layer("Lesson end", dialog.contentContainer).With(dialog, end);
    }

    // The lesson's number is taken as it starts: the player's journey counts it as done before its end is shown.
    private void Count()
    {
        var (number, lessons) = (arena.components.Get<Tutorial>().GetFtueMatchNumber(),
            game.staticData.tutorialTitleJourney.mapSequence.Count);
        _lesson.Text = string.Format(CultureInfo.InvariantCulture, "LESSON {0} OF {1}", number, lessons);
        for (var lesson = 1; lesson <= lessons; lesson++)
        {
            var pip = lesson <= number
                ? Ui.Badge(MaterialIconKind.StarFourPoints, Theme.Primary)
                : Ui.Image(Theme.Disc(Theme.Raised), "Pip");
            pip.Size(64).SetParent(_pips);
        }
    }
}
