/*
 * Builds the debug match menu in code and fills the fields of a DebugMenuView on the way: each
 * Bind hands a finished control to the view through an out parameter. Build makes the column of
 * ways first, then the create and join pages, then the templates for entries that are made later,
 * and wraps the lot in a view last. The pages start inactive and nothing here shows one, so
 * whoever holds the view has to activate them. Texts built as "" are likewise left to be filled in
 * through their bound fields.
 */
namespace Kestrune.Content.Menus;

/// <summary>The debug match menu: the ways in down the left, and the page of the chosen one at the right.</summary>
internal static class DebugMenuScreen
{
    /// <summary>
    /// Pages and their holder share this size. A page is padded by 48 on each side, so its rows
    /// have 1180 - 96 = 1084 to fill, which is where the PageWidth - 96 below comes from.
    /// </summary>
    private const float PageWidth = 1180;
    private const float PageHeight = 780;

    public static SceneObject Build(DebugMenuView view)
    {
        // The "Recreate last" button is bound twice, once as a button and once as its label, so
        // that the view can change the caption as well as react to the press.
        var ways = Ui.Column(
            Theme.Gap,
            Way("NEW MATCH", MaterialIconKind.SwordCross).Bind(out view._createNewMatchTabButtton),
            Ui.Button("Recreate last", Theme.Secondary).Size(460, 110).Named("Recreate last button")
                .Bind(out view._createLastMatchButton).Bind(out view._createLastMatchLabel),
            Way("JOIN A ROOM", MaterialIconKind.AccountMultiplePlus).Bind(out view._joinMatchButton),
            Ui.Text("Region", Theme.SmallText).Tinted(Theme.Muted).Aligned(Corner.Left).Width(460),
            Ui.DropDown().Size(460, 80).Bind(out view._serverDropdown),
            Ui.Row(
                Theme.Gap, Ui.Text("Host without a player", 28).Width(300).Aligned(Corner.Left),
                Ui.Switch().Bind(out view._headlessModeToggle)));
        // The four pages lie on one another in a layer that is itself inactive. A page is seen
        // only when both it and the layer are active, so activating one of the two is not enough.
        var create = Ui.Layer(
            "Create",
            Page(
                "Game modes", Ui.Title("CHOOSE A GAME MODE", Theme.HeadingText),
                Ui.Grid(new Vector2(360, 110), 3).Bind(out view._selectGameModeContent))
                .Bind(out view._selectGameModeContainer),
            Page("Arenas", Ui.Title("", Theme.HeadingText).Bind(out view._selectedGameModeText), Arenas(view))
                .Bind(out view._selectArenaContainer),
            Page(
                "Confirmation", Ui.Title("READY?", Theme.HeadingText),
                Ui.Paragraph("", PageWidth - 120).Bind(out view._summaryText),
                Ui.Row(
                    32,
                    Ui.Button("CUSTOM GAME", Theme.Secondary, MaterialIconKind.Tune).Size(420, 110)
                        .Bind(out view._editModeButton),
                    Ui.Button("CREATE MATCH", Theme.Primary, MaterialIconKind.Play).Size(420, 110)
                        .Bind(out view._createMatchButton)))
                .Bind(out view._editOrCreateContainer),
            CustomGame(view).Bind(out view.customGamePanel))
            .Bind(out view._createMatchPanel);
        var join = Page(
            "Rooms", Ui.Title("ROOMS OF THE LOBBY", Theme.HeadingText),
            Ui.Scroll(Axis.Vertical, Ui.Column(12).Filled().Bind(out view._joinMatchContent)).Size(PageWidth - 96, 560))
            .Bind(out view._joinMatchContainer);
        // The templates take functions, so an entry is built when a template is used, not here.
        // Size comes after Entry and replaces its 360 by 110: an arena's entry is 1180 - 140 =
        // 1040 wide and 88 tall.
        view._selectArenaButton = new Template("Arena entry", () => Entry(Theme.Raised).Size(PageWidth - 140, 88));
        // Keeps Entry's own 360 by 110, which is also the cell size of the grid of game modes;
        // change the two together.
        view._selectGameModeButton = new Template("Game mode entry", () => Entry(Theme.Violet));
        view._roomButton = new Template("Room entry", () => Entry(Theme.Raised).Height(88));
        view.countPlayerContainer = new Template("Bot count", BotCount);

        // The holder has a size of its own, so the row keeps its width, and the ways their place,
        // while both pages are inactive.
        var pages = Ui.Element("Pages", create.Inactive(), join.Inactive()).Size(PageWidth, PageHeight);
        return Ui.View(
            view, UiOrder.Screen,
            Ui.Backdrop(),
            Ui.Body(Ui.Row(48, ways, pages).Anchor(Corner.Center)),
            Ui.Header("DEBUG MATCH", out view._backButton));
    }

    /// <summary>
    /// As wide as the region's text and drop-down, 460, so that the edges of the column line up.
    /// </summary>
    private static SceneObject Way(string caption, MaterialIconKind icon) =>
        Ui.Button(caption, Theme.Secondary, icon).Size(460, 110);

    /// <summary>
    /// Comes back inactive, so a new page stays hidden until it is activated through the field it
    /// is bound to.
    /// </summary>
    private static SceneObject Page(string name, params IEnumerable<SceneObject> rows) =>
        Ui.Column(28, rows).Named(name).Padded(48).On(Theme.Panel).Size(PageWidth, PageHeight).Inactive();

    private static SceneObject Entry(Color color) =>
        Ui.CardButton(color, Ui.Title("", 30).Stretch(16, 16, 0, 6)).Size(360, 110);

    /// <summary>
    /// Gives the view two handles on one list: the column that takes the entries, and the scroll
    /// view around it.
    /// </summary>
    private static SceneObject Arenas(DebugMenuView view)
    {
        var list = Ui.Scroll(Axis.Vertical, Ui.Column(12).Bind(out view._selectArenaScrollContent))
            .Size(PageWidth - 96, 560);
        view._selectArenaScrollRect = list.Require<ScrollView>();
        return list;
    }

    /// <summary>
    /// Three cells of 340 take 1020 of the 1084 inside the padding, and leave 64 for the gaps. The
    /// first row needs its fixed width, since the spacer can push the hero's drop-down to the right
    /// only if there is room to spare.
    /// </summary>
    private static SceneObject CustomGame(DebugMenuView view) => Page(
        "Custom game",
        Ui.Row(
            Theme.Gap, Ui.Title("CUSTOM GAME", Theme.HeadingText), Ui.Spacer(),
            Ui.Text("Your hero", 28), Ui.DropDown().Size(340, 80).Bind(out view.chosenCharacter)).Width(PageWidth - 96),
        Ui.Text("Bots of each hero", Theme.SmallText).Tinted(Theme.Muted),
        Ui.Grid(new Vector2(340, 84), 3).Bind(out view._countPlayerParent),
        Ui.Grid(
            new Vector2(340, 64), 3,
            Feature("Pick-ups", out view.consumblesEnabled), Feature("Effects", out view.vfxEnabled),
            Feature("Sight", out view.visioEnabled), Feature("Circle", out view.circleOfDeathEnabled),
            Feature("Map", out view.minimapEnabled)),
        Ui.Button("LAUNCH", Theme.Primary, MaterialIconKind.Play).Size(420, 110)
            .Bind(out view._launchCustomArenaButton));

    /// <summary>
    /// Starts ticked, so a custom game has the feature unless the player takes it out.
    /// </summary>
    private static SceneObject Feature(string name, out Toggle toggle) => Ui.Row(
        16, Ui.CheckBox(isOn: true).Size(56).Bind(out toggle), Ui.Text(name, 28)).Aligned(Corner.Left);

    /// <summary>
    /// Two characters are the most the field takes, so 99 is the highest count that can be typed.
    /// The 0 is the field's hint, as "Your name" is in the name form, so the text itself can be
    /// empty.
    /// </summary>
    private static SceneObject BotCount() => Ui.Row(
        16, Ui.Text("", 28).Width(180).Aligned(Corner.Left), Ui.TextField("0", maxLength: 2).Size(120, 72));
}
