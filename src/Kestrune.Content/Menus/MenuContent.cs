using Kestrune.Content.Hud;
using Kestrune.Content.Startup;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureGameModesScreen;
using Kestrune.FeatureMenuSettings;
using Kestrune.FeatureMenuTutorial.Controller;

namespace Kestrune.Content.Menus;

/// <summary>The menu's scene, and the pieces that its screens share.</summary>
public static class MenuContent
{
    public static void Register(ContentLibrary library)
    {
        library.Add(GameModeUIAsset.RESOURCE_NAME, () => GameModeArt.All);
        library.AddScene(MetaStateBootstrapLauncher.SCENE, scene => scene.Add(
            new SceneObject("Launcher").With(new LauncherSceneController(), new RoomServiceConnectionController()),
            new SceneObject("Menu tutorial").With(new MenuTutorialBootstrapController()),
            MenuStage.Build().With(new MusicRequester { musicEvent = Music.Menu }),
            SharedHeader(),
            Ui.Canvas("Messages", UiOrder.Dialog + 40, Toast.Build(inMatch: false)),
            LinkOpener()));
        library.AddView<MainMenuView>(MainMenuScreen.Build);
        library.AddView<MenuSettingsUIView>(SettingsScreen.Build);
        library.AddView<GameModesScreenView>(GameModesScreen.Build);
        library.AddView<DebugMenuView>(DebugMenuScreen.Build);
        library.AddView<WaitingUIView>(Waiting);
    }

    /// <summary>A screen's own header, whose back, home and info buttons work by themselves.</summary>
    public static SceneObject Header(string title, out MenuHeaderView header, params IEnumerable<SceneObject> extras)
    {
        header = new MenuHeaderView();
        var bar = Ui.Header(
            title, out header._backButton, [.. extras, Info(out header._infoButton), Home(out header._homeButton)]);
        header._title = bar.FindChild("Title")!.Require<Label>();
        var subtitle = Ui.Text("").Tinted(Theme.Muted).Inactive().Bind(out header._subtitle);
        bar.Containing(subtitle);
        subtitle.SiblingIndex = header._title.SceneObject.SiblingIndex + 1;
        return bar.With(header);
    }

    /// <summary>
    /// The player's three currencies, kept up to date. Each counter widens to show all its figures, and they stand
    /// close enough together that eight figures of silver still leave the header room for its other buttons.
    /// </summary>
    public static SceneObject Wallet() => Ui.Row(
        20,
        Currency(CurrencyCodeName.Silver, GeneralUIIconType.silver, ToolTipController.ToolTipType.Gold),
        Currency(CurrencyCodeName.Gems, GeneralUIIconType.gems, ToolTipController.ToolTipType.Gems),
        Currency(CurrencyCodeName.Jewels, GeneralUIIconType.jewels, ToolTipController.ToolTipType.Jewels))
            .Named("Wallet");

    /// <summary>For a scene that the menu replaces: it covers the change, behind any loading bar.</summary>
    public static SceneObject LoadingOverlay()
    {
        var controller = new MainMenuLoadingOverlayController { _mainMenuMusic = Music.Menu };
        var cover = Ui.Canvas(
            "Overlay", UiOrder.Loading - 1,
            LoadingScreen.Scenery(), Logo.Build().Moved(0, 190), Ui.Spinner().Anchor(Corner.Bottom, Theme.Gutter));
        return new SceneObject("Main menu loading").Containing(cover.Inactive().Bind(out controller.loadingOverlay))
            .With(controller);
    }

    private static SceneObject Currency(
        CurrencyCodeName currency, GeneralUIIconType icon, ToolTipController.ToolTipType tip)
    {
        var counter = Ui.WideningCounter(SharedAssets.Icon(icon), "", least: 200).Named($"{currency}");
        counter.Require<UiImage>().Sprite = Theme.Disc(Theme.Surface) with { Fill = Theme.Surface, Rim = Theme.Rim };
        var amount = new TextView(counter.FindChild("Text"));
        return counter.Explained(tip).With(new CurrencyDisplayController
        {
            _currencyCodeName = currency,
            _currencyAmountLabel = amount,
        });
    }

    private static SceneObject Home(out Button home) =>
        Ui.IconButton(MaterialIconKind.Home, Theme.Secondary).Named("Home button").Size(96).Bind(out home);

    private static SceneObject Info(out Button info) =>
        Ui.IconButton(MaterialIconKind.Help, Theme.Violet).Named("Info button").Size(96).Bind(out info);

    private static SceneObject SharedHeader()
    {
        var header = new MainHeaderController();
        var bar = Ui.Header(
            "", out header._backButton,
            Ui.Counter(Theme.Badge(MaterialIconKind.Cards, Theme.Violet), "").Named("Collected").Width(200)
                .Bind(out header._counterLabel),
            Wallet(),
            Info(out header._infoButton), Home(out header._homeButton));
        header._tittleLabel = bar.FindChild("Title")!.Require<Label>();

        // The bar carries a counter and the wallet too. The title takes the room they leave, and a title longer than
        // that on a narrow screen shrinks rather than pushing the home button off the edge.
        var title = header._tittleLabel.SceneObject;
        title.Require<FitContent>().Width = false;
        title.With(new LayoutItem { Flex = 1 });
        header._tittleLabel.Alignment = Corner.Left;
        bar.FindChild("Spacer")!.ActiveSelf = false;
        header._backButton.Hooked(MenuHooks.SharedBack);
        header._homeButton.Hooked(MenuHooks.SharedHome);
        return Ui.Canvas("Shared header", UiOrder.Page + 10, bar.Entering().Inactive().Bind(out header._bar))
            .With(header);
    }

    // Only a running terms notice opens the terms' pages, so the menus keep one that is never seen.
    private static SceneObject LinkOpener() =>
        Ui.Layer("Link opener", LoginContent.TermsNotice(accept: null)).With(new UiCanvas { Enabled = false });

    // Above the lessons, whose pointer may be what sent the request: its error must be answerable.
    internal static SceneObject Waiting(WaitingUIView view) => Ui.View(
        view, UiOrder.Tutorial + 10,
        Ui.Dimmer(),
        Ui.Spinner().Size(140).Bind(out view._spinner),
        Ui.Popup("SOMETHING WENT WRONG", "").Inactive().Bind(out view._errorPopup));
}
