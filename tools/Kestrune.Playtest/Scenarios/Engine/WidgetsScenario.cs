/*
 * Builds one screen from the kit's widgets, works it as a player would and checks what each widget
 * then holds. Play lays out the page that Form and Showcase return, with the controls it needs
 * later handed back through out parameters, and prepares a dialog that stays inactive until PLAY
 * is clicked. The steps depend on their order: the form is worked first, then the window is
 * resized, then the dialog is opened over the page, and at last Escape closes the dialog and the
 * screen one after the other.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Playtest;

public sealed class WidgetsScenario : Scenario
{
    public override string Name => "widgets";
    public override string Description => "Works every widget of the kit, at three shapes of screen.";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        var page = Ui.Row(Theme.Gutter, Form(out var music, out var volume, out var quality), Showcase(out var play));
        var header = Ui.Header(
            "WIDGETS", out var back,
            Ui.Counter(Theme.Badge(MaterialIconKind.DiamondStone, Theme.Violet), "1,250"),
            Ui.Counter(Theme.Badge(MaterialIconKind.StarFourPoints, Theme.Primary), "48"));
        var screen = Ui.Canvas("Widgets", UiOrder.Screen, Ui.Backdrop(), Ui.Body(page.Stretch().Filled()), header)
            .Place();
        // The dialog is placed inactive, so the form can be clicked until PLAY turns it on. The
        // satchel's root has a canvas of its own, whose order is cleared because it now sits
        // inside the dialog's.
        var satchel = new SatchelPanel();
        var dialog = Ui.Canvas("Dialog", UiOrder.Dialog, Ui.Dimmer(), satchel.Root).Entering().Inactive().Place();
        satchel.Root.Require<UiCanvas>().SortOrder = null;
        // Closable goes on the root's first child, so this line depends on the order in which the
        // panel adds its children.
        satchel.Root.Children[0].Closable(out var close);
        play.Clicked += () => dialog.ActiveSelf = true;
        close.Clicked += () => dialog.ActiveSelf = false;
        back.Clicked += () => screen.ActiveSelf = false;

        // One click has to leave the switch on, which holds only while it starts off.
        await player.Click(music);
        // The drag ends at the far corner of the slider's own area, turned into screen
        // coordinates, so 0.4 must become exactly 1; the assertion allows no tolerance.
        await player.Drag(volume.Rect.ScreenArea.Center, volume.Rect.ToScreen(volume.Rect.Area.Max));
        // The closed drop-down shows its first option, so a click on that text opens the list;
        // only then can Ultra be clicked.
        await player.Click("Medium");
        await player.LookAt("drop-down");
        await player.Click("Ultra");
        Assert.Equal((true, 1, "Ultra"), (music.IsOn, volume.Value, quality.Selected));
        // Width to height is about 1.33, 2.37 and 1.78. The last size stays for the steps below.
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080), (1280, 720) })
        {
            await player.Resize(width, height);
            await player.LookAt($"widgets-{width}x{height}");
        }

        await player.Click("PLAY");
        await satchel.Try(player);
        // This click is meant to fail, so it gets only 0.2 seconds. Checking the message as well
        // keeps a label that is merely missing from passing as one that is covered.
        var covered = await Assert.ThrowsAsync<TimeoutException>(() => player.Click("SOUND", seconds: 0.2f));
        Assert.Contains("covered by Dialog/Dimmer", covered.Message);
        // The first Escape may close only the dialog: the screen beneath must still be active, and
        // takes the second one.
        await player.Press(Key.Escape);
        Assert.Equal((false, true), (dialog.IsActive, screen.IsActive));
        await player.Press(Key.Escape);
        Assert.False(screen.IsActive);
    }

    private static SceneObject Form(out Toggle music, out Slider volume, out DropDown quality) => Ui.Column(
        Theme.Gap,
        Ui.Tabs(Ui.Tab("SOUND", MaterialIconKind.VolumeHigh).Flex(), Ui.Tab("GRAPHICS").Flex(), Ui.Tab("ABOUT").Flex()),
        Ui.Setting("Music", Ui.Switch().Bind(out music)),
        Ui.Setting("Effects", Ui.Switch()),
        Ui.Setting("Volume", Ui.Slider(0.4f).Bind(out volume)),
        Ui.Setting("Quality", Ui.DropDown("Medium", "High", "Ultra").Bind(out quality)),
        Ui.Setting("Left-handed", Ui.CheckBox(isOn: true)))
        .Filled().Padded(32).Aligned(Corner.Top).On(Theme.Panel).Size(0).Flex();

    private static SceneObject Showcase(out Button play)
    {
        var locked = Ui.Button("LOCKED", Theme.Secondary, MaterialIconKind.Lock).Width(300);
        locked.Require<Button>().Interactable = false;
        return Ui.Column(
            Theme.Gutter,
            Ui.Row(
                Theme.Gap,
                Card("Duels", MaterialIconKind.SwordCross, Theme.Danger).Containing(Ui.Dot("3")),
                Card("Gold Rush", MaterialIconKind.TreasureChest, Theme.Orange),
                Card("Royale", MaterialIconKind.Crown, Theme.Violet)),
            Ui.Row(Theme.Gap, Ui.Tag("NEW", Theme.Confirm), Ui.Spinner(),
                Ui.IconButton(MaterialIconKind.Cog, Theme.Raised)),
            Ui.Row(Theme.Gap, Ui.Button("CLAIM", Theme.Confirm).Width(250),
                Ui.Button("LEAVE", Theme.Danger).Width(250), locked),
            Ui.Button("PLAY", Theme.Primary, MaterialIconKind.Sword).Size(420, 140).Bind(out play)).Size(860);
    }

    /// <summary>
    /// The bar's fill and its label are set apart: 0.6 stands for 6/10, so change both together.
    /// The rays and the badge share one offset, which keeps them centred on each other.
    /// </summary>
    private static SceneObject Card(string name, MaterialIconKind icon, Color color) => Ui.CardButton(
        Theme.Raised,
        Ui.Rays(color).Size(250).Moved(0, 50),
        Ui.Badge(icon, color).Size(140).Moved(0, 50),
        Ui.Title(name, Theme.HeadingText).Anchor(Corner.Bottom, 76),
        Ui.Bar(Theme.Confirm, out _, 0.6f).Size(220, 44).Anchor(Corner.Bottom, 24).Containing(Ui.Title("6/10", 26)));
}
