/*
 * Registers three explanatory dialogs, for heroes, the hero path and abilities, each as a function
 * that builds the tree for a given view. They differ only in their flag, title and steps: Build
 * turns these into a window with a row of cards and one button, and Step draws a card.
 */
namespace Kestrune.Content.Popups;

/// <summary>The three pictures that explain a menu the first time it is opened.</summary>
internal static class InfoScreens
{
    public static void Register(ContentLibrary library)
    {
        library.AddView<HeroSelectionInfoView>(view => Build(
            view, LocalPlayerDataKeys.HERO_SELECTION_FIRST_TIME, "HEROES",
            Step(MaterialIconKind.AccountGroup, Theme.Secondary, "CHOOSE",
                "Every hero has a weapon and a style of their own."),
            Step(MaterialIconKind.ShieldStar, Theme.Orange, "COLLECT", "Rewards bring points for the heroes you own."),
            Step(MaterialIconKind.ArrowUpBold, Theme.Confirm, "UPGRADE", "Raise a hero's level to grow stronger.")));
        library.AddView<HeroPathInfoView>(view => Build(
            view, LocalPlayerDataKeys.HERO_PATH_FIRST_TIME, "HERO PATH",
            // The tokens wear their badge from everywhere else; the fight takes the play button's gold beside it.
            Step(MaterialIconKind.SwordCross, Theme.Primary, "PLAY", "Fight in the arena and claim your rewards."),
            Step(MaterialIconKind.ShieldCrown, Theme.Danger, "COLLECT", "Hero tokens move you along the path."),
            Step(MaterialIconKind.LockOpenVariant, Theme.Confirm, "UNLOCK", "Fill the bar and a new hero joins you.")));
        library.AddView<AbilityInfoView>(view => Build(
            view, LocalPlayerDataKeys.ABILITY_COLLECTION_FIRST_TIME, "ABILITIES",
            Step(MaterialIconKind.Cards, Theme.Violet, "COLLECT", "Rewards bring new abilities and their points."),
            Step(MaterialIconKind.GestureTapHold, Theme.Secondary, "EQUIP",
                "Drag an ability onto a slot to take it along."),
            Step(MaterialIconKind.ArrowUpBold, Theme.Confirm, "UPGRADE", "Raise its level to make it more powerful.")));
    }

    private static SceneObject Build(
        ButtonInfoViewBase view, LocalPlayerDataKeys flag, string title, params SceneObject[] steps)
    {
        // Each screen needs a key of its own; two that shared one would also share their record in
        // the player's data.
        view.localPlayerDataKey = flag;
        // Puts an arrow before each step; Skip(1) below then drops the leading one, so three steps
        // give card, arrow, card, arrow, card. The query is lazy and makes new icons on each pass,
        // so enumerate it only once.
        var arrowed = steps.SelectMany(step => new[] { Ui.Icon(MaterialIconKind.ArrowRightBold, Theme.Primary), step });
        var dismiss = Ui.Button("GOT IT", Theme.Primary, MaterialIconKind.CheckBold).Size(400, 110).AnswersKeys()
            .AnswersEscape()
            .With(view._soundComponent = new AudioUIOnPointerDown { _audioEventData = Sounds.Confirm });
        // The trigger is matched by its text: "Skip" must stay the name that is fired on the
        // animator handed to the view here.
        return Ui.View(
            view, UiOrder.Dialog, UiMotion.Transitions(When.Trigger("Skip")), out view._animator,
            Ui.Backdrop(),
            Ui.Window(title, 1500, Ui.Row(Theme.Gap, arrowed.Skip(1)), dismiss.Bind(out view.hideButton)));
    }

    /// <summary>
    /// Rays and badge share the offset of 84, which keeps the glow centred behind the badge. The
    /// paragraph hangs from 384 below the top, leaving 136 of the card's 520 for its lines.
    /// </summary>
    private static SceneObject Step(MaterialIconKind icon, Color color, string title, string text) => Ui.Card(
        Theme.Raised,
        Ui.Rays(color).Size(350).Anchor(Corner.Center).Moved(0, 84),
        Ui.Badge(icon, color).Size(190).Moved(0, 84),
        Ui.Title(title, 48).Moved(0, -76),
        Ui.Paragraph(text, 340, 30).Tinted(Theme.Muted).Anchor(Corner.Top, 384)).Size(400, 520);
}
