/*
 * Builds the settings screen and hands its widgets to the views that run it. Build lays a row of
 * three tabs over a panel in which the three pages share one place, and adds the account question
 * as a layer of its own. While the tree is built, out arguments and Bind fill the fields of the
 * view, its account brick and its popup. The small helpers at the end keep rows, headings and
 * buttons to common sizes.
 */
using Kestrune.Content.Startup;
using Kestrune.FeatureMenuSettings;
using Kestrune.FeatureRenderingQuality;

namespace Kestrune.Content.Menus;

internal static class SettingsScreen
{
    /// <summary>
    /// The width of a settings row. The panel of pages is 80 wider, which leaves 40 on either side.
    /// </summary>
    private const float Width = 1400;

    /// <summary>
    /// Captions for the Controls page and nothing more: editing them rebinds no key. Six entries
    /// fill two rows of the grid's three columns.
    /// </summary>
    private static readonly (string Keys, string Action)[] Keys =
    [
        ("W A S D", "Move"), ("LEFT MOUSE", "Aim and attack"), ("SPACE  SHIFT", "Jump"),
        ("Q  E  R", "Abilities"), ("1  2  3", "Items"), ("ESC", "Back"),
    ];

    public static SceneObject Build(MenuSettingsUIView view)
    {
        var tabs = Ui.Row(
            16,
            Choice("GENERAL", out view.generalTabBtn, icon: MaterialIconKind.Account).Size(400, 96),
            Choice("CONTROLS", out view.controlsTabBtn, icon: MaterialIconKind.GamepadVariant).Size(400, 96),
            Choice("GRAPHICS", out view.graphicsTabBtn, icon: MaterialIconKind.Monitor).Size(400, 96));
        var pages = Ui.Panel(
            Page(General(view)).Bind(out view.generalPageContainer),
            Page(Controls(view), top: 48).Bind(out view.controlsPageContainer),
            Page(Graphics(view)).Bind(out view.graphicsPageContainer)).Size(Width + 80, 730);

        // The assignment inside the argument stores the popup in the view and passes the same
        // object to Question, so both work on one instance.
        return Ui.View(
            view, UiOrder.Screen,
            Ui.Backdrop(), Ui.Body(Ui.Column(24, tabs, pages)), MenuContent.Header("SETTINGS", out _),
            Question(view._TEMP_ConfirmPopup = new()));
    }

    private static SceneObject[] General(MenuSettingsUIView view) =>
    [
        Heading("ACCOUNT"),
        Setting("Player ID", Ui.Title("", Theme.BodyText).Tinted(Theme.Primary).Bind(out view._playerId)),
        Account(view._fakePlatformUI = new()),
        Heading("LEGAL"),
        Ui.Row(
            24,
            Ui.Button("Terms of Service", Theme.Secondary, MaterialIconKind.FileDocument).Size(520, 92)
                .Does(view.Call_OpenTermsAndConditions),
            Ui.Button("Privacy Policy", Theme.Secondary, MaterialIconKind.ShieldLock).Size(520, 92)
                .Does(view.Call_OpenPrivacyPolicy)),
    ];

    /// <summary>
    /// The texts are only what shows until the brick writes to the labels bound here. The connect
    /// button is bound twice, once for the button and once for its caption, so the brick can change
    /// either.
    /// </summary>
    private static SceneObject Account(MenuSettingsAccountBrickView brick) => Ui.Column(
        Theme.Gap,
        Ui.Text(
            "Your progress belongs to the account below. Click it to make up a new one, then connect to start afresh.",
            26)
            .Tinted(Theme.Muted).Bind(out brick.accountDescriptionLabel),
        Ui.Row(
            24,
            Ui.CardButton(Theme.Raised, Ui.Text("").Stretch(24, 24, 0, 6).Bind(out brick.fakeIdButtonLabel))
                .Named("User id button").Size(800, 88).Does(brick.CallChangeFakeId),
            Ui.Button("Connect", Theme.Confirm).Size(340, 88).Does(brick.CallToggleConnect)
                .Bind(out brick.connectButton).Bind(out brick.connectButtonLabel)))
        .Size(Width, 210).On(Theme.Tile(Theme.Raised.Darker(0.15f))).With(brick);

    /// <summary>
    /// A key's cell is a third of what remains of Width after two gaps, so the grid ends flush with
    /// the rows above it.
    /// </summary>
    private static SceneObject[] Controls(MenuSettingsUIView view) =>
    [
        Setting("Music", OnOff("Music", out view.musicOnBtn, out view.musicOffBtn)),
        Setting("Sound effects", OnOff("Sound", out view.sfxOnBtn, out view.sfxOffBtn)),
        Setting(
            "On-screen controls",
            Ui.Button("EDIT LAYOUT", Theme.Secondary, MaterialIconKind.CursorMove).Size(372, 80)
                .Bind(out view.changeControlsLayout)),
        Heading("KEYS"),
        Ui.Grid(new Vector2((Width - 2 * Theme.Gap) / 3, 84), 3, Keys.Select(key => Ui.Row(
            Theme.Gap, Ui.Tag(key.Keys, Theme.Rim), Ui.Text(key.Action, 28)).Size(0).Aligned(Corner.Left)
            .Padded(new Insets(20, 0)).On(Theme.Well))),
    ];

    /// <summary>
    /// Enum.GetValues compares values as unsigned and would put a negative one last; Order puts it
    /// first. The spread runs the Select before the method returns, so the view's buttons are
    /// registered by then.
    /// </summary>
    private static SceneObject[] Graphics(MenuSettingsUIView view) =>
    [
        Heading("QUALITY"),
        .. Enum.GetValues<QualityOverride>().Order().Select(quality =>
        {
            // A choice with no level of its own gives null here, and its row falls back to the
            // text about measuring the frame rate.
            var level = QualityLevels.Settings.GetQualityLevel((int)quality);
            // The button goes through a local because an indexer cannot be passed as an out
            // argument. The view's qualityButtons must already exist.
            var choice = Choice($"{quality}".ToUpperInvariant(), out var button).Size(300, 80);
            view.qualityButtons[quality] = button;
            return Setting(
                level?.ShortDescription ?? "The game measures your frame rate in a match and chooses.", choice);
        }),
    ];

    /// <summary>
    /// Starts inactive, with an empty message for the popup to fill. Escape counts as NO, so
    /// backing out never switches the account.
    /// </summary>
    private static SceneObject Question(TEMPConfirmPopup popup) => Ui.Layer(
        "Question",
        Ui.Dimmer(),
        Ui.Window(
            "SWITCH ACCOUNT", 1300,
            Ui.Paragraph("", 1200).Bind(out popup._message),
            Ui.Row(
                32,
                Ui.Button("NO", Theme.Secondary).Does(popup.CallReject).AnswersEscape(),
                Ui.Button("YES", Theme.Primary).Does(popup.CallConfirm))))
        .Entering().Inactive().With(popup);

    // Held by the top, not the middle, so that a short page's first heading sits where a long page's does, and
    // switching tabs does not make it jump. A page that opens with a row, not a heading, sits as far from the rim
    // as from the sides.
    private static SceneObject Page(SceneObject[] rows, float top = 28) => Ui.Column(14, rows).Anchor(Corner.Top, top);
    private static SceneObject Setting(string name, SceneObject control) => Ui.Setting(name, control).Width(Width);

    private static SceneObject Heading(string text) =>
        Ui.Title(text, Theme.HeadingText).Tinted(Theme.Muted).Aligned(Corner.Left).Size(Width - 16, 64);

    /// <summary>
    /// Two buttons of 180 and a gap of 12 make 372, the width of the EDIT LAYOUT button, so the
    /// controls line up. The names tell apart buttons whose captions are the same.
    /// </summary>
    private static SceneObject OnOff(string name, out ToggleableButton on, out ToggleableButton off) => Ui.Row(
        12,
        Choice("ON", out on, Theme.Confirm).Named($"{name} on").Size(180, 80),
        Choice("OFF", out off, Theme.Danger).Named($"{name} off").Size(180, 80));

    /// <summary>
    /// Creates the button, gives it to the caller through the out argument and builds the widget
    /// round that same instance. Without a lit colour it takes the secondary one.
    /// </summary>
    private static SceneObject Choice(
        string caption, out ToggleableButton button, Color? lit = null, MaterialIconKind? icon = null) =>
        Ui.Choice(caption, button = new ToggleableButton(), lit ?? Theme.Secondary, icon);
}
