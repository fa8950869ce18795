/*
 * Opens the shared interface pieces one after another on top of a silenced login screen, and
 * checks that each can be read and dismissed. Play goes through the framework for a notice closed
 * by its button and for info screens closed by a key, then hands over to TrySharedWidgets. That
 * method builds a small shop canvas of its own, outside the framework's handles, to try the
 * counters, tooltips, bars and the popup for a missing currency.
 */
using Kestrune.Content.Kit;
using Kestrune.Content.Popups;
using Kestrune.UI;

namespace Kestrune.Playtest;

public sealed class PopupsScenario : Scenario
{
    public override string Name => "popups";
    public override string Description => "Opens and dismisses the shared notices, info screens and tooltips.";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        await player.StartGame();
        await player.Until(() => player.World.Scenes.FindScene("Login") is not null, "the login screen is up");
        var ui = player.Game.components.Get<UIFramework>();

        // The login screen would be in the way.
        await player.Wait(2);
        // Only the canvases present at this moment are switched off. Those created later, by the
        // framework or by the shop below, are not touched and stay visible.
        foreach (var canvas in player.World.Scenes.FindAll<UiCanvas>())
            canvas.Enabled = false;

        // The notice is closed by the callback given here, so pressing RETRY tests both that the
        // button reaches the callback and that Close removes the handle.
        var notice = new OneButtonPopupView.Data(
            "MAINTENANCE", "The arena is being swept. Please come back soon.", "RETRY",
            () => ui.Close<OneButtonPopupView>());
        ui.Show<OneButtonPopupView, OneButtonPopupView.Data>(notice);
        await player.See("being swept");
        await player.LookAt("notice");
        await player.Click("RETRY");
        await player.Until(() => ui.GetHandle<OneButtonPopupView>() is null, "the notice is closed");

        // Each closes by any of the keys; each key is tried on one of them.
        var infos = new[]
        {
            (typeof(HeroSelectionInfoView), Key.Escape), (typeof(HeroPathInfoView), Key.Enter),
            (typeof(AbilityInfoView), Key.Space),
        };
        // A missing handle is the proof of closing, and it is awaited before the next screen
        // opens, so that the next GOT IT cannot be read from the previous screen.
        foreach (var (info, key) in infos)
        {
            ui.Show(info);
            await player.See("GOT IT");
            await player.LookAt(info.Name);
            await player.Press(key);
            await player.Until(() => ui.GetHandle(info) is null, "the info screen is closed");
        }

        await TrySharedWidgets(player);
    }

    private static async Task TrySharedWidgets(Player player)
    {
        var gems = Ui.Counter(SharedAssets.Icon(GeneralUIIconType.gems), "120")
            .Explained(ToolTipController.ToolTipType.Gems);
        // Bind hands out each widget as the tree is built, which is what lets the lines below fill
        // and wire them after the canvas is placed.
        var column = Ui.Column(
            Theme.Gutter,
            Ui.Thumbnails().Bind<ThumbnailZoneView>(out var rewards),
            Ui.LevelBar().Bind<ProgressBar>(out var bar),
            Ui.Button("BUY", Theme.Primary).Bind<Button>(out var buy)
                .Containing(Ui.Bubble().Bind<NotificationBubble>(out var bubble)));
        Ui.Canvas(
            "Shop", UiOrder.Screen, Ui.Backdrop(), column, Ui.Header("SHOP", out _, gems),
            PopupContent.InsufficientCurrency(out var popup)).Place();
        // The popup is part of the canvas from the start, and this is the link that makes a click
        // on BUY show it.
        buy.Clicked += popup.Show;
        bubble.SetNumber(2);
        rewards.ShowThumbnails(Enum.GetValues<GeneralUIIconType>().Select(SharedAssets.Icon));
        bar.SetAnimatedData(new(new(3, 10, 40), new(3, 40, 40), manualAnimationStart: false, duration: 0.5f));
        await player.See("UPGRADE");

        // The tooltip is opened first and is not closed by a step of its own before BUY is
        // pressed.
        await player.Click(gems);
        await player.See("rarest currency");
        await player.LookAt("tooltip");
        await player.Click("BUY");
        await player.LookAt("cannot-afford");
        await player.Click("OK");
        // Both halves must be false: the popup has to be gone after OK, and the tooltip's text
        // must no longer be in sight either.
        Assert.False(popup.isShown || player.Sees("rarest currency"));
    }
}
