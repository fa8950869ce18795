/*
 * Lays out the main menu and connects it to its view and controllers. Build makes the notification
 * dots' controllers first, then the groups of buttons, and anchors each group to a corner or edge
 * of one stretched element. Bind fills fields as the pieces are made, so a bound field can be read
 * only after the expression that binds it. The helpers at the end add a dot or a lock to a
 * finished button, and their order in a chain of calls matters.
 */
using Kestrune.Content.Tutorials;
using Kestrune.FeatureBattlepass.Controller;
using Kestrune.FeatureDailyRewards.Controller;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Content.Menus;

/// <summary>The main menu: everything keeps to the edges, and leaves the middle to the hero.</summary>
internal static class MainMenuScreen
{
    /// <summary>
    /// Shared by the player's card, the trophy road and the hero path, so the cards down the left
    /// side line up.
    /// </summary>
    private const float CardWidth = 400;
    /// <summary>How wide and tall a tile of the menu is, such as the DAILY or the ABILITIES, in canvas units.</summary>
    internal const float TileWidth = 190, TileHeight = 170;

    /// <summary>How tall the HERO PATH's card is, in canvas units.</summary>
    internal const float HeroPathHeight = 200;

    // The player's name ends clear of the count of rewards to claim, whose dot reaches 34 into the card's corner.
    private const float PlayerNameWidth = 240;

    // Room under a loadout slot's badge for a name of two lines, so that a long one keeps the size of the others.
    private const float SlotNameHeight = 58;

    public static SceneObject Build(MainMenuView view)
    {
        // These sit on the root, where they go on counting while other screens are up.
        NotificationDotController heroes = new HeroesButtonNotificationDotController(),
            abilities = new AbilitiesButtonNotificationDotController(),
            modes = new GameModeNotificationDotController(),
            daily = new DailyRewardNotificationDotController(),
            pass = new BattlepassNotificationDotController();
        (view._mainMenuMusicEvent, view._mainMenuStingerEvent) = (Music.Menu, Sounds.Reward);

        // Dotted only gives a controller its dot and label. The dot controllers themselves are
        // attached to the root at the end of Build, unlike the button controllers added here with
        // With.
        var collection = Ui.Row(
            Theme.Gap,
            Tile("HEROES", MaterialIconKind.AccountGroup, Theme.Secondary, view.CallHeroesButtonPressed)
                .Dotted(heroes).With(new HeroSelectionButtonController()).Hooked(MenuHooks.Heroes),
            Tile("ABILITIES", MaterialIconKind.AutoFix, Theme.Violet, view.CallAbilitiesButtonPressed)
                .Dotted(abilities).With(new MainMenuAbilityButtonController()).Hooked(MenuHooks.Abilities));
        // Room for the lock plate that stands out above a tile, clear of the tile over it.
        var rewards = Ui.Column(
            48,
            Tile("DAILY", MaterialIconKind.Gift, Theme.Danger, view.CallCalendarButtonPressed)
                .Dotted(daily).Hooked(MenuHooks.Daily).Locked(GameFeature.DailyRewards),
            Tile("PASS", MaterialIconKind.Star, Theme.Teal, view.CallMissionsButtonPressed)
                .Dotted(pass).Hooked(MenuHooks.Pass).Locked(GameFeature.BattlePass));
        var top = Ui.Row(
            32,
            MenuContent.Wallet(),
            Ui.IconButton(MaterialIconKind.Bug, Theme.Danger).Does(view.CallDebugPlayButtonPressed)
                .Bind(out view._debugButton),
            Ui.IconButton(MaterialIconKind.Cog, Theme.Secondary).Named("Settings button").Does(
                view.CallSettingsButtonPressed));

        // The rewards share the top right corner with the wallet's row, so they are moved down by
        // 150 to clear it. The margin is set once, on the element that holds the groups.
        var edges = Ui.Element(
            "Edges",
            Ui.Column(28, PlayerCard(), TrophyRoad(view)).Anchor(Corner.TopLeft),
            Ui.Column(28, HeroPath(view), collection).Anchor(Corner.BottomLeft),
            top.Anchor(Corner.TopRight),
            rewards.Anchor(Corner.TopRight).Moved(0, -150),
            Loadout(view).Anchor(Corner.Bottom),
            Ui.Column(Theme.Gap, GameMode(view).Dotted(modes), Play(view)).Anchor(Corner.BottomRight))
            .Stretch(Theme.Gutter);

        // Only the edges are adapted to the safe zone, so the view's root keeps its full size. The
        // dots' controllers are attached after Dotted has filled their fields above.
        return Ui.View(
            view, UiOrder.Screen, edges.With(new SafeZoneAdjustmentController { zonesToAdapt = [edges.Rect] }))
            .With(heroes, abilities, modes, daily, pass);
    }

    /// <summary>Enter or Space starts a match too, so that a player on the keyboard alone can get into one.</summary>
    private static SceneObject Play(MainMenuView view) => Ui.Button("PLAY", Theme.Primary, MaterialIconKind.SwordCross)
        .Size(480, 170).Does(view.CallPlayButtonPressed).AnswersKeys().Bind(out view._playButton)
        .Hooked(MenuHooks.Play);

    private static SceneObject GameMode(MainMenuView view)
    {
        // Takes All and not Selectable, so that the button can show the training mode too, which
        // has no card on the game modes screen.
        var mode = view._gameModesButton = new MainMenuGameModeButtonView { gameModeAssets = GameModeArt.All };
        // The icon ends at 16 + 96 = 112, and the texts run from 126 to 126 + 294 = 420, which
        // leaves the last 60 of the card's 480 to the arrow. With is reached only after the
        // children are built, so the name it passes on is already bound.
        return Ui.CardButton(
            Theme.Raised,
            Ui.Image(null).Size(96).Anchor(Corner.Left, 16).Moved(0, 3).Bind(out mode._gameModeIcon),
            Line(Ui.Title("", 34), 126, 22, 294).Bind(out mode._gameModeName),
            Line(Ui.Text("", 26), 126, -20, 294).Tinted(Theme.Muted).Bind(out mode._gameModeDescription),
            Ui.Icon(MaterialIconKind.ChevronRight).Anchor(Corner.Right, 6).Moved(0, 3))
            .Named("Game modes button").Size(480, 130).Does(view.CallGameModesButtonPressed)
            .With(mode, new GameModeMenuButtonController { _gameModeName = mode._gameModeName });
    }

    /// <summary>
    /// Has no click handler here: the button is handed to the controller instead. The name runs
    /// from 120 to 360, which leaves 40 of the card's 400 for the dot.
    /// </summary>
    internal static SceneObject PlayerCard()
    {
        var card = new PlayerDataController();
        return Ui.CardButton(
            Theme.Raised,
            Ui.Image(Theme.Disc(Theme.Secondary)).Size(92).Anchor(Corner.Left, 14).Moved(0, 3)
                .Containing(Ui.Title("", 48).Stretch(10).Bind(out card._playerLevelProgression)),
            Line(Ui.Title("", 36).AsTyped(), 120, 24, PlayerNameWidth).Bind(out card._playerName),
            Ui.Bar(Theme.Teal, out card._progressBar).Size(260, 32).Anchor(Corner.Left, 120).Moved(0, -20),
            Ui.Bubble().Bind(out card._notificationBubble))
            .Named("Player card").Size(CardWidth, 124).Bind(out card._profileOverviewButton).With(card)
            .Hooked(MenuHooks.Profile);
    }

    /// <summary>
    /// One button carries two faces, and the view gets both so that it can switch between them. A
    /// press calls the same method whichever is shown.
    /// </summary>
    internal static SceneObject TrophyRoad(MainMenuView view)
    {
        var road = new TrophyRoadButtonView { _leaguesVisuals = LeagueArt.Leagues };
        // The glow is centred on the emblem: -15 + 150 / 2 and 16 + 88 / 2 both give 60. Move or
        // resize them together.
        var unlocked = Ui.Layer(
            "Unlocked",
            Ui.Image(Theme.Glow).Size(150).Anchor(Corner.Left, -15).Bind(out road._backgroundImage),
            Ui.Image(null).Size(88).Anchor(Corner.Left, 16).Moved(0, 3).Bind(out road._leagueImage),
            Line(Ui.Title("", 32), 120, 24).Bind(out road._leagueText),
            Ui.Bar(Theme.Primary, out road._progressBar).Size(260, 36).Anchor(Corner.Left, 120).Moved(0, -18)
                .Containing(Ui.Title("", Theme.SmallText).Stretch().Bind(out road._trophiesText)),
            Ui.Bubble().Bind(out road._notificationBubble));
        // The badge and the heading sit where the emblem and the league's name do, so nothing
        // jumps when the road unlocks.
        var locked = Ui.Layer(
            "Locked",
            Ui.Badge(MaterialIconKind.Trophy, Theme.Disabled).Anchor(Corner.Left, 16).Moved(0, 3),
            Line(Ui.Title("TROPHY ROAD", 32), 120, 24),
            Lock(GameFeature.TrophyRoad).Anchor(Corner.Left, 120).Moved(0, -20));
        return Ui.CardButton(Theme.Raised, unlocked.Bind(out road._unlockedView), locked.Bind(out road._lockedView))
            .Named("Trophy road button").Size(CardWidth, 120).Does(view.CallTrophyRoadButtonPressed).With(road);
    }

    private static SceneObject HeroPath(MainMenuView view)
    {
        // Read from the library when the menu is built, so the colour table must be registered by
        // then.
        var colors = World.Current.Library.Get<ColorTable>(ColorTable.RESOURCE_NAME).rarityColors;
        // Makes one entry for each rarity in the table: a tile in its colour, slightly darkened,
        // and the same rays for all of them. A rarity missing from the table gets no entry.
        var path = new HeroPathButtonView
        {
            _raritySprites = [.. colors.Select(rarity =>
                new HeroPathButtonView.SpriteByRarity(rarity.Key, Theme.Tile(rarity.Value.Darker(0.15f)), Theme.Rays))],
        };
        // The rays are wider than the card, and the hero reaches 34 below the picture's edge; the
        // mask put on this layer below cuts off both.
        var picture = Ui.Layer(
            "Picture",
            Ui.Rays(Color.White.WithAlpha(0.45f)).Size(420).Moved(100, 0).Bind(out path._overlayImage),
            Ui.Image(null).Size(230).Anchor(Corner.BottomRight).Moved(4, -34).Bind(out path._heroImage));
        // The order of the children matters: the background comes first, then the picture, then
        // the words and the bar over them. The token icon starts 22 before the bar and is 52 wide,
        // so it covers the bar's first 30, and the label is inset to make room.
        return Ui.CardButton(
            Theme.Raised,
            Ui.Image(null).Stretch().Bind(out path._backgroundImage),
            picture.Stretch(5, 5, 5, 10).Masked(12),
            Line(Ui.Title("HERO", 44), 22, 56, 170),
            Line(Ui.Title("PATH", 44), 22, 10, 170),
            Ui.Bar(Theme.Primary, out path._progressBar).Size(160, 40).Anchor(Corner.BottomLeft, 24).Moved(14, 4)
                .Containing(
                Ui.Title("", Theme.SmallText).Stretch(28, 8, 0, 0).Bind(out path._progressLabel),
                Ui.Image(SharedAssets.Icon(GeneralUIIconType.hero_tokens)).Size(52).Anchor(Corner.Left, -22)),
            Ui.Bubble().Bind(out path._notificationBubble))
            .Named("Hero path button").Size(CardWidth, HeroPathHeight).Does(view.UnitCallHeroPathsButtonPressed)
            .With(path, new SimpleHeroPathButton()).Hooked(MenuHooks.HeroPath);
    }

    private static SceneObject Loadout(MainMenuView view)
    {
        // ToList is needed because the slots are gone through twice, for their views and for the
        // row. A lazy sequence would build a second set, and the section would then drive views
        // that are not on the screen.
        var slots = Enumerable.Range(0, Character.MAX_ABILITY_COUNT).Select(AbilitySlot).ToList();
        view.abilitiesSectionView =
            new() { _abilityViews = [.. slots.Select(slot => slot.Require<MainMenuAbilityView>())] };
        return Ui.Row(8, slots).Named("Loadout").Padded(new Insets(16, 16, 16, 10))
            .On(Theme.Panel with { Radius = 28 }).With(view.abilitiesSectionView);
    }

    /// <summary>
    /// The slot counts from zero: it picks the colour and tells the controller which ability to
    /// name, while the object's name counts from one, so slot 0 is "Ability 1". Theme.Slots needs a
    /// colour for each slot up to MAX_ABILITY_COUNT.
    /// </summary>
    private static SceneObject AbilitySlot(int slot)
    {
        var ability = new MainMenuAbilityView();
        var name = new AbilitySelectionSlotController { _slot = slot };
        // Both backgrounds fill the badge, and the view holds each of them to show the one that
        // fits. The label comes last, so that it lies over either.
        var level = Ui.Element(
            "Level",
            Ui.Image(Theme.Disc(Theme.Secondary)).Stretch().Bind(out ability._normalBadgeBackground),
            Ui.Image(Theme.Disc(Theme.Confirm)).Stretch().Bind(out ability._levelUpBadgeBackground),
            Ui.Title("", Theme.SmallText).Stretch(4).Bind(out ability._levelLabel));
        // The arrow and the crown take the same corner, so they would overlap if both were shown.
        var button = Ui.Pressable(
            new Button(), null,
            Ui.Image(Theme.Disc(Theme.Slots[slot]), "Icon background").Stretch().Bind(out ability._iconBg),
            Ui.Image(null).Stretch(20).Bind(out ability._icon),
            level.Size(46).Anchor(Corner.BottomRight, -6),
            Mark(MaterialIconKind.ArrowUpBold, Theme.Confirm).Bind(out ability._levelUpIcon),
            Mark(MaterialIconKind.Crown, Theme.Primary).Bind(out ability._maxLevelIcon));
        // An empty slot shows so by the icon and level it lacks, and keeps its colour, which names the slot.
        button.Require<ControlFeel>().Greys = false;
        // The name is 200 wide under a button of 112, so it sets the width of the slot. Its fixed
        // height keeps the buttons level whether a name takes one line or two. Both controllers
        // sit on the column, not on the button.
        return Ui.Column(
            6,
            button.Named($"Ability {slot + 1}").Size(112).Bind(out ability.button),
            Ui.Title("", Theme.SmallText).Wrapping().Aligned(Corner.Top).Size(200, SlotNameHeight)
                .Bind(out name._abilityName)).With(ability, name);

        static SceneObject Mark(MaterialIconKind icon, Color color) =>
            Ui.Icon(icon, color).Size(48).Anchor(Corner.TopRight, -10);
    }

    /// <summary>
    /// The caption is 20 narrower than the tile, which leaves 10 at each side. The object is named
    /// after it, as in "DAILY button", so a new caption also changes the name.
    /// </summary>
    private static SceneObject Tile(string caption, MaterialIconKind icon, Color color, Action onClick) => Ui.Pressable(
        new Button(), Theme.Face(color),
        Ui.Icon(icon).Size(86).Moved(0, 20),
        Ui.Title(caption, 32).Size(TileWidth - 20, 40).Anchor(Corner.Bottom, 20))
        .Named($"{caption} button").Size(TileWidth, TileHeight).Does(onClick);

    /// <summary>
    /// Left counts from the button's left edge, and up from its middle. With the default width, a
    /// line that starts at 120 ends at 384, inside a card of 400.
    /// </summary>
    private static SceneObject Line(SceneObject text, float left, float up, float width = 264) =>
        text.Aligned(Corner.Left).Size(width, 52).Anchor(Corner.Left, left).Moved(0, up);

    /// <summary>
    /// Binds the dot twice, as the object to show and as the label for its count. It starts
    /// inactive, so it stays hidden until the controller shows it.
    /// </summary>
    private static SceneObject Dotted(this SceneObject button, NotificationDotController dot) =>
        button.Containing(Ui.Dot().Inactive().Bind(out dot._dot).Bind(out dot._countLabel));

    /// <summary>
    /// Wraps the tile in an element of the same name and size, so the column's layout stays as it
    /// was. The lock is the tile's sibling, which keeps it out of the group that is greyed. Grouped
    /// has to come before Require, which looks for the group it adds; arguments run from left to
    /// right. Call this last in a chain, since what it returns is the wrapper and no longer the
    /// tile.
    /// </summary>
    private static SceneObject Locked(this SceneObject tile, GameFeature feature) =>
        Ui.Element(tile.Name, tile.Grouped(), Lock(feature, tile.Require<UiGroup>()).Anchor(Corner.Top, -18))
            .Size(tile.Rect.Width, tile.Rect.Height);

    /// <summary>
    /// Leave greyed null where nothing is to be dimmed, as on the trophy road, which has a face of
    /// its own for the locked state.
    /// </summary>
    private static SceneObject Lock(GameFeature feature, UiGroup? greyed = null)
    {
        // The feature is kept as its name in text, such as "DailyRewards", so renaming a member of
        // the enum changes what is stored here.
        var view = new FeatureLockView { _feature = $"{feature}", _greyedWhileLocked = greyed };
        var plate = Ui.Row(
            4, Ui.Icon(MaterialIconKind.Lock, Theme.Primary).Size(28), Ui.Title("", Theme.SmallText)
                .Bind(out view._levelLabel));
        // The view sits on the outer element and is given only the plate inside as its lock, so it
        // can hide the plate and stay active itself.
        return Ui.Element(
            "Lock", plate.Stretch().With(new UiImage { Sprite = Theme.Disc(Theme.Surface) }).Bind(out view._lock))
            .Size(164, 42).With(view);
    }
}
