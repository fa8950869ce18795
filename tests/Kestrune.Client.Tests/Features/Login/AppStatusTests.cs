using Kestrune.Content.Kit;
using Kestrune.Content.Popups;
using Kestrune.FeatureLogin.Controller;

namespace Kestrune.Client.Tests;

public sealed class AppStatusTests : ShellTest
{
    private readonly UIFramework _ui;

    public AppStatusTests()
    {
        SharedColors.Register(World.Library);
        PopupContent.Register(World.Library);
        World.Library.Add(CatalogCache.CACHE_KEY, () => new CatalogCache { builtVersion = World.Options.Version });
        Add(new CatalogAssetProvider(Game, Game.assets));
        ReadStaticData();
        Place(new UIFrameworkStartupController { _library = World.Library.Views });
        _ui = Game.components.Get<UIFramework>();
        PlayUntil(() => Game.assets.IsAssetDownloaded(nameof(OneButtonPopupView)));
        Game.realtimeNetwork = Add(new RealtimeNetwork(Game));
        Add(new AppStatusUIController(Game));
    }

    // Told in a match, the notice must outlast the match's scene and the screens after it, which hide and close every
    // view, and the menu's own check must not bring it up a second time: an out-of-date game stays blocked, with one
    // notice.
    [Fact]
    public void The_update_notice_told_in_a_match_stays_up_through_the_screens_after_it()
    {
        World.Library.AddScene("Arena", _ => { });
        var arena = World.Scenes.Main = World.Scenes.Load("Arena", SceneMode.Additive);
        Game.events.onVersionOutdated.Invoke();
        PlayUntil(() => _ui.GetHandle<OneButtonPopupView>() is { State: ViewState.Shown });
        var notice = _ui.GetHandle<OneButtonPopupView>()!;
        var states = new List<ViewState>();
        notice.EnteredState += states.Add;

        World.Scenes.Unload(arena);
        _ui.HideAll(immediate: false, includeLocked: false, removeFromStack: true, onAllHidden: null);
        _ui.CloseAll();
        Play(2);
        Game.events.onVersionOutdated.Invoke();
        Play(2);

        Assert.Empty(states);
        Assert.Same(notice, _ui.GetHandle<OneButtonPopupView>());
        Assert.True(Assert.Single(World.Scenes.FindAll<OneButtonPopupView>()).content!.IsActive);
        Assert.Contains("out of date", ((OneButtonPopupView)notice.loadedAsset!)._bodyLabel.Text);
    }

    // RETRY closes the maintenance notice once the servers answer; told that the game is out of date while it fades
    // out, the player must be left with the new notice, up and locked, and not with nothing on screen.
    [Fact]
    public void A_notice_told_while_the_last_one_fades_out_is_shown()
    {
        Game.realtimeNetwork.events.onMaintenanceModeActive.Invoke();
        PlayUntil(() => _ui.GetHandle<OneButtonPopupView>() is { State: ViewState.Shown });
        _ui.Close<OneButtonPopupView>();
        Play(0.05f);
        Assert.Equal(ViewState.Hiding, _ui.GetHandle<OneButtonPopupView>()!.State);

        Game.events.onVersionOutdated.Invoke();
        Play(2);

        var notice = _ui.GetHandle<OneButtonPopupView>();
        Assert.Equal((ViewState.Shown, true), (notice?.State, notice?.isLocked));
        var view = Assert.Single(World.Scenes.FindAll<OneButtonPopupView>());
        Assert.Same(notice!.loadedAsset, view);
        Assert.True(view.content!.IsActive);
        Assert.Contains("out of date", view._bodyLabel.Text);
    }

    // An update that is required stays required: maintenance told after it must not put up a retry in its place, and
    // the way out stays QUIT.
    [Fact]
    public void Maintenance_told_after_the_update_notice_leaves_the_update_notice_up()
    {
        Game.events.onVersionOutdated.Invoke();
        PlayUntil(() => _ui.GetHandle<OneButtonPopupView>() is { State: ViewState.Shown });

        Game.realtimeNetwork.events.onMaintenanceModeActive.Invoke();
        Play(2);

        var notice = _ui.GetHandle<OneButtonPopupView>();
        Assert.Equal((ViewState.Shown, true), (notice?.State, notice?.isLocked));
        var view = Assert.Single(World.Scenes.FindAll<OneButtonPopupView>());
        Assert.Equal(("UPDATE REQUIRED", "QUIT"), (view._headerLabel.Text, view._positiveButtonLabel.Text));
    }
}
