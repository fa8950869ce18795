/*
 * Builds the two pages of a player's profile as trees of scene objects: the record of matches, and
 * the track of level rewards. Each entry point takes a view from its caller, fills that view's
 * fields through Bind while the tree goes up, and returns the root. Both pages share Header and
 * Experience, which are generic over the view's data. The reward track starts empty: its timeline
 * gets a row and a template, and Stop builds one card with its own view and controller each time
 * the template is used.
 */
using Kestrune.Content.Menus;
using Kestrune.Content.Rewards;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureProgression.Controller;
using Kestrune.FeatureProgression.View;
using RewardState = Kestrune.FeatureProgression.Controller.ProgressionRewardController.RewardState;

namespace Kestrune.Content.Collection;

internal static class ProfileScreens
{
    /// <summary>
    /// The pitch of the track. Stops stand in a row without gaps, and a card is 24 narrower than
    /// its stop, so that gap shows between neighbouring cards.
    /// </summary>
    private const float StopWidth = 290;
    private const float StopHeight = 700;
    private const float TimelineLift = 30;

    // On a 4:3 screen the header is full: the tabs are narrow enough to leave the count its room.
    private const float TabWidth = 230;

    public static SceneObject Overview(PlayerProfileOverviewView view)
    {
        // The name starts from a width of 0 and flexes, so it takes whatever the rename button
        // leaves, however long it is.
        var name = Ui.Row(
            Theme.Gap,
            Ui.Title("", 72).AsTyped().Aligned(Corner.Left).Width(0).Flex().Bind(out view._playerName),
            Ui.Button("RENAME", Theme.Secondary, MaterialIconKind.Pencil).Size(250, 84).Bind(out view._renameButton));
        var record = Ui.Grid(
            new Vector2(380, 140), columns: 2,
            Figure("Matches", MaterialIconKind.SwordCross, Theme.Secondary, out view._matches),
            Figure("Victories", MaterialIconKind.Crown, Theme.Primary, out view._wins),
            Figure("Kills", MaterialIconKind.Target, Theme.Danger, out view._kills),
            Figure("Deaths", MaterialIconKind.Skull, Theme.Disabled, out view._deaths),
            Figure("Most trophies", MaterialIconKind.Trophy, Theme.Orange, out view._highestTrophies),
            Figure("Time played", MaterialIconKind.ClockOutline, Theme.Teal, out view._timePlayed));
        // The id label belongs to a view of its own, not to the page's view, so it is made here
        // and attached to the label itself.
        var id = new PlayerIdView();
        var panel = Ui.Column(
            28, name, Experience(view), record,
            Ui.Text("", Theme.SmallText).Tinted(Theme.Muted).Bind(out id._idLabel).With(id));
        var favourite = Ui.Row(
            14,
            Ui.Badge(MaterialIconKind.Star, Theme.Primary).Size(60),
            Ui.Text("Favourite hero", 28).Tinted(Theme.Muted),
            Ui.Title("", 36).Bind(out view._favouriteHero));
        return Ui.View(
            view, UiOrder.Screen,
            Ui.Body(
                favourite.Padded(new Insets(16, 28, 14, 14)).On(Theme.Panel).Anchor(Corner.BottomLeft),
                panel.Filled().Padded(new Insets(40, 40, 36, 28)).Width(860).On(Theme.Panel).Anchor(Corner.Right)),
            Header(view, isOverview: true));
    }

    public static SceneObject LevelRewards(PlayerProfileProgressionView view)
    {
        // No gap between stops: each one's bar reaches back into the stop before it, and a gap
        // would open a break in the track.
        var stops = Ui.Row(0).Padded(new Insets(Theme.Gutter, Theme.Gutter, 0, 20));
        view._timeline = new(stops, new("Level reward", Stop));
        var player = Ui.Row(40, Ui.Title("", 56).AsTyped().Bind(out view._playerName), Experience(view).Width(700));
        // The width is what the timeline adds to the body once its anchors span it: a gutter on
        // each side, which the row's padding gives back inside the scroll. Of the height of 860,
        // the scroll leaves the top 100 to the player's name. Its 760 hold a stop of 700 and the
        // row's bottom padding of 20.
        var timeline = Ui.Element(
            "Timeline",
            player.Anchor(Corner.Top),
            Ui.Scroll(Axis.Horizontal, stops).Stretch(0, 0, 100, 0).Bind(out view._scroll))
            .Size(2 * Theme.Gutter, StopHeight + 160);

        // It runs from edge to edge of the screen, past the page's margins. It is raised a little, the player's name
        // still clear of the header, so that a line of the guide's words fits under the cards at 16:9.
        timeline.Rect.SetAnchors(new(0, 0.5f), new(1, 0.5f));
        timeline.Moved(0, TimelineLift);
        return Ui.View(view, UiOrder.Screen, Ui.Backdrop(), Ui.Body(timeline), Header(view, isOverview: false));
    }

    private static SceneObject Header<T>(PlayerProfileView<T> view, bool isOverview) where T : PlayerProfileData
    {
        // The open page's tab is a mere picture, and only the other one is a button. On the
        // overview, then, the rewards tab is bound as _otherPageButton, and on the rewards page
        // the overview tab is. The bubble sits on the rewards tab either way, so both pages bind
        // it.
        var overview = Tab("OVERVIEW", MaterialIconKind.Account, isOverview);
        var rewards = Tab("REWARDS", MaterialIconKind.Gift, !isOverview)
            .Containing(Ui.Bubble().Bind(out view._unclaimedBubble));
        (isOverview ? rewards : overview).Bind(out view._otherPageButton);
        // The count hangs past the rewards tab's corner, and the wallet's first badge hangs out towards it.
        var tabs = Ui.Row(12, overview, rewards).Padded(new Insets(0, Ui.DotOverhang, 0, 0));
        var bar = MenuContent.Header("PROFILE", out var header, tabs, MenuContent.Wallet());
        if (!isOverview)
            header._backButton.Hooked(MenuHooks.ProfileBack);
        return bar;

        static SceneObject Tab(string caption, MaterialIconKind icon, bool isOpen) => (isOpen
            ? Ui.Image(Theme.Face(Theme.Secondary)).Containing(Ui.Caption(caption, icon))
            : Ui.Button(caption, Theme.Raised, icon)).Size(TabWidth, 80);
    }

    private static SceneObject Experience<T>(PlayerProfileView<T> view) where T : PlayerProfileData
    {
        var bar = Ui.LevelBar().Bind(out view._experience);
        // Has to follow the Bind above, which is what puts the bar into view._experience.
        view._experience._progressTextFormat = "{0}/{1} XP";
        return bar;
    }

    /// <summary>
    /// The value starts 128 from the left, clear of the badge, and is 236 wide. It ends at 364,
    /// within the record's cells of 380.
    /// </summary>
    private static SceneObject Figure(string name, MaterialIconKind icon, Color color, out Label value) => Ui.Card(
        Theme.Raised,
        Ui.Badge(icon, color).Anchor(Corner.Left, 20).Moved(0, 3),
        Ui.Title("", 48).Aligned(Corner.Left).Size(236, 60).Anchor(Corner.Left, 128).Moved(0, 22).Bind(out value),
        Ui.Text(name, 28).Tinted(Theme.Muted).Anchor(Corner.Left, 128).Moved(0, -28));

    private static SceneObject Stop()
    {
        var view = new ProgressionRewardView();
        var stop = new ProgressionRewardController { view = view };
        var (behind, ahead) = (Theme.Disc(Theme.Teal), Theme.Disc(Theme.Disabled));
        // One look for each state. Both footer helpers give the same size and anchor, so the four
        // footers lie on the same spot of the card.
        view._looks = new()
        {
            [RewardState.Ready] = new(Theme.Tile(Theme.Secondary), behind, 1, Upgrades.CallToAction("CLAIM")),
            [RewardState.Claimed] =
                new(Theme.Tile(Theme.Surface), behind, 0.45f, Upgrades.State(
                    "CLAIMED", MaterialIconKind.CheckBold, Theme.Confirm)),
            [RewardState.Static] =
                new(Theme.Tile(Theme.Rim), ahead, 1, Upgrades.State(
                    "UP NEXT", MaterialIconKind.TimerSand, Theme.Primary)),
            [RewardState.Locked] =
                new(Theme.Tile(Theme.Raised), ahead, 1, Upgrades.State("LOCKED", MaterialIconKind.Lock, Theme.Muted)),
        };
        // Both wells start from a height of 0 and flex, so they split the column evenly. Only the
        // second is bound as a section, apart from the reward above it.
        var contents = Ui.Column(
            10,
            Ui.Well(RewardTiles.Face(out view._reward, 34)).Height(0).Flex(),
            Ui.Well(RewardTiles.Face(out view._unlock, 34)).Height(0).Flex().Bind(out view._unlockSection));
        // All four footers go onto the card at once. The contents stop 112 above its bottom edge:
        // a footer takes up 24 of margin and 76 of height, which leaves 12 between them.
        var card = Ui.CardButton(
            Theme.Raised,
            [contents.Filled().Stretch(14, 14, 14, 112).Grouped().Bind(out view._contents),
                .. view._looks.Values.Select(look => look.footer)]);
        // The bar is centred on the border with the previous stop and is 206 long, while the
        // badges' centres are 290 apart. A badge is 90 wide, so the bar runs 3 under the badge at
        // either end and shows no gap. The badge is added after the bar to cover that end. The
        // card is 594 high, which leaves 16 below the badge.
        return Ui.Element(
            "Stop",
            Ui.Bar(Theme.Teal, out view._trackFill).Size(StopWidth - 84, 30).Anchor(Corner.Top, 30)
                .Moved(-StopWidth / 2, 0),
            Ui.Image(null, "Level").Size(90).Anchor(Corner.Top).Bind(out view._levelBadge)
                .Containing(Ui.Title("", 44).Stretch(10).Bind(out view._level)),
            card.Size(StopWidth - 24, StopHeight - 106).Anchor(Corner.Bottom).Bind(out stop._interactionButton)
                .Bind(out view.cardGraphics))
            .Size(StopWidth, StopHeight).With(view, stop);
    }
}
