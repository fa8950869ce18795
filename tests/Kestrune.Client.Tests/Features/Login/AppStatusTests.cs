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
}
