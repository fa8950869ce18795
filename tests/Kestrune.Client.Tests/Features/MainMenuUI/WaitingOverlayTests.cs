/*
 * Runs the waiting overlay through an early answer, an early failure and a timeout. The
 * constructor registers the view, starts the UI framework and waits until the view is loaded, so
 * that each test begins with the overlay at hand. A test then starts a wait, answers it or lets it
 * run out, and checks the controller's state and _heard, which logs the callbacks in the order
 * they ran.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Client.Tests;

public sealed class WaitingOverlayTests : ShellTest
{
    private readonly WaitingUIController _waiting;
    private readonly ViewHandle _overlay;
    private readonly List<string> _heard = [];

    public WaitingOverlayTests()
    {
        var library = World.Library;
        library.AddView<WaitingUIView>(view => Ui.View(
            view, UiOrder.Dialog,
            Ui.Spinner().Bind(out view._spinner),
            Ui.Popup("SOMETHING WENT WRONG", "").Inactive().Bind(out view._errorPopup)));
        library.Add(CatalogCache.CACHE_KEY, () => new CatalogCache { builtVersion = World.Options.Version });
        Add(new CatalogAssetProvider(Game, Game.assets));
        ReadStaticData();
        Place(new UIFrameworkStartupController { _library = library.Views });
        PlayUntil(() => Game.assets.IsAssetDownloaded(nameof(WaitingUIView)));
        _waiting = Add(new WaitingUIController(Game));
        // The views are prepared before the handle is asked for, and the view property can be used
        // only once the wait below has seen the asset arrive.
        _waiting.PrepareViews();
        _overlay = Game.components.Get<UIFramework>().GetHandle<WaitingUIView>()!;
        PlayUntil(() => _overlay.loadedAsset is not null);
    }

    private WaitingUIView view => (WaitingUIView)_overlay.loadedAsset!;

    [Fact]
    public void An_answer_before_the_show_delay_never_shows_the_overlay()
    {
        Start(showDelay: 1);
        _waiting.FinishWaiting(true, () => _heard.Add("done"));
        Step(2);
        Assert.Equal(["done"], _heard);
        Assert.Equal((WaitingUIController.WaitingUIState.Ready, false), (_waiting.state, _overlay.isShown));
    }

    [Fact]
    public void A_failure_before_the_show_delay_shows_its_error_until_the_player_dismisses_it()
    {
        Start(showDelay: 1);
        _waiting.FinishWaiting(false, () => _heard.Add("done"), "The shop is shut.");
        // This is short of the show delay of 1, so an overlay shown by now proves that a failure
        // does not wait for the delay.
        Play(0.6f);
        Assert.Equal((WaitingUIController.WaitingUIState.Error, true), (_waiting.state, _overlay.isShown));
        Assert.True(view._errorPopup.SceneObject.IsActive);
        Assert.Equal("The shop is shut.", view._errorPopup._bodyLabel.Text);

        // Dismissing runs the failure callback at once; the one given to FinishWaiting runs later,
        // and by then the overlay is hidden.
        view.CallHideError();
        Assert.Equal(["failed"], _heard);
        Play(0.6f);
        Assert.Equal(["failed", "done"], _heard);
        Assert.Equal((WaitingUIController.WaitingUIState.Ready, false), (_waiting.state, _overlay.isShown));
    }

    [Fact]
    public void A_show_delay_past_the_timeout_is_cut_to_it_and_a_late_answer_is_refused()
    {
        // The error must be up after 2 seconds, though the delay alone would last 5.
        Start(showDelay: 5, timeout: 1);
        Play(2f);
        Assert.Equal(WaitingUIController.WaitingUIState.Error, _waiting.state);
        Assert.Equal("Request timed out.", view._errorPopup._bodyLabel.Text);

        // The state is still Error, so the late answer and the new request are each refused with a
        // logged error, and neither adds a callback: _heard ends with a single failed.
        _waiting.FinishWaiting(true, () => _heard.Add("done"));
        Start(showDelay: 1);
        Assert.Equal(
            ["FinishWaiting called when WaitingUIController is not waiting.",
                "WaitingUIController only supports one request at a time."],
            TakeErrors());
        view.CallHideError();
        Play(0.6f);
        Assert.Equal(["failed"], _heard);
    }

    private void Start(float showDelay, float timeout = WaitingUIController.DEFAULT_TIMEOUT_TIME)
    {
        // The wait goes on in the frames of the world, not in those of the test runner.
        Step(0);
        _waiting.StartWaiting(showDelay, timeout, () => _heard.Add("failed"));
    }
}
