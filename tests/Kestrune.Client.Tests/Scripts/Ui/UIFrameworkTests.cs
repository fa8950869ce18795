/*
 * Checks the framework that shows, hides, closes and stacks views, and above all what happens when
 * one request interrupts another. The constructor registers three views, starts the framework and
 * waits until their assets are there. Tests then ask for a view and either call Settle, which lets
 * an entrance or exit finish, or take a few steps to stop in the middle of it. They judge the
 * outcome by the state of the view's handle, the order of the stack and the callbacks gathered in
 * _heard.
 */
using Kestrune.Content.Kit;
using static Kestrune.UI.ViewState;
using A = Kestrune.UI.TestUIBase;
using B = Kestrune.UI.Test2UIBase;

namespace Kestrune.Client.Tests;

public sealed class UIFrameworkTests : ShellTest
{
    private readonly UIFramework _ui;
    private readonly List<string> _heard = [];

    public UIFrameworkTests()
    {
        var library = World.Library;
        library.AddView<A>(view => Ui.View(view, UiOrder.Screen));
        library.AddView<B>(view => Ui.View(view, UiOrder.Screen));
        library.AddView<Named>(view => Ui.StillView(view, UiOrder.Screen));
        // The catalog carries the version the world runs with, and it has to be in the library
        // before the provider below is added and reads it.
        library.Add(CatalogCache.CACHE_KEY, () => new CatalogCache { builtVersion = World.Options.Version });
        Add(new CatalogAssetProvider(Game, Game.assets));
        ReadStaticData();
        Place(new UIFrameworkStartupController { _library = library.Views });
        // The framework is fetched only after the startup controller has been placed, since that
        // is what starts it.
        _ui = Game.components.Get<UIFramework>();
        // Without this wait the first Show of a test would also depend on how far the asset set-up
        // had come.
        PlayUntil(() => Game.assets.IsAssetDownloaded(nameof(Named)));
    }

    /// <summary>
    /// The open views by type name, the lowest first and the topmost last. A appears as TestUIBase
    /// and B as Test2UIBase.
    /// </summary>
    private string Stack => string.Join(' ', _ui.OpenUIStack.Select(type => type.Name));

    [Fact]
    public void A_view_is_ready_after_its_entrance_and_gone_after_its_exit()
    {
        var handle = _ui.Show<A>(_ => _heard.Add("ready"))!;
        handle.EnteredState += state => _heard.Add($"{state}");
        Settle();
        var view = handle.loadedAsset!;
        _ui.Close<A>(onClosed: () => _heard.Add("closed"));
        // Close only begins the exit, so the content is still active here and goes after the next
        // Settle.
        Assert.True(view.content!.IsActive);
        Settle();
        Assert.Equal(
            "Instantiated Hidden Showing Shown ready Hiding Destroying Closed closed", string.Join(' ', _heard));
        Assert.False(view.IsAlive);
        Assert.Empty(_ui.OpenUI);
    }

    [Fact]
    public void Data_arrives_before_each_show_and_only_in_views_that_take_it()
    {
        _ui.Show<Named, string>("first", view => _heard.Add(view.data));
        _ui.Show<Named, string>("second", view => _heard.Add(view.data));
        Settle();
        // By now the view is loaded and shown, so its new data and its callback arrive without a
        // Settle.
        _ui.Show<Named, string>("third", view => _heard.Add(view.data));
        Assert.Equal(["first", "second", "third"], _heard);

        // The wrong data type is a mistake in the calling code and throws, while a view that the
        // library does not hold gives null and one logged error.
        Assert.Contains(
            "IDataView<Int32>", Assert.Throws<InvalidOperationException>(() => _ui.Show<Named, int>(1)).Message);
        Assert.Null(_ui.Show<OneButtonPopupView>());
        Assert.Contains("Could not find UI screen asset", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_show_calls_off_a_hide_that_is_under_way()
    {
        var handle = Open<A>();
        _ui.Hide<A>();
        // Three steps leave the hide part of the way, far short of the 0.6 seconds that Settle
        // allows.
        Step(3);
        _ui.Show<A>();
        Settle();
        var content = handle.loadedAsset!.content!;
        Assert.Equal((Shown, true, 1), (handle.State, content.IsActive, UiGroup.AlphaOf(content)));
    }

    [Theory]
    [InlineData(false, Hidden)]
    [InlineData(true, Closed)]
    public void A_view_taken_down_during_its_entrance_stays_down(bool close, ViewState expected)
    {
        var handle = _ui.Show<A>(_ => _heard.Add("ready"))!;
        // Waits until the entrance has begun, so that the view is taken down while it moves and
        // not while it loads.
        PlayUntil(() => handle.isShowing);
        TakeDown(handle, close, immediate: true);
        Settle();
        Assert.Equal(expected, handle.State);
        Assert.Empty(_heard);
    }

    /// <summary>
    /// A hidden view is still made and kept, so one remains, whereas a closed one leaves none
    /// behind. In both cases the ready callback stays silent.
    /// </summary>
    [Theory]
    [InlineData(false, false, Hidden, 1)]
    [InlineData(true, false, Closed, 0)]
    [InlineData(true, true, Closed, 0)]
    public void A_view_taken_down_while_loading_is_never_shown(
        bool close, bool immediate, ViewState expected, int views)
    {
        var handle = _ui.Show<A>(_ => _heard.Add("ready"))!;
        TakeDown(handle, close, immediate);
        Settle();
        Assert.Equal((expected, views), (handle.State, World.Scenes.FindAll<A>(includeInactive: true).Count));
        Assert.Empty(_heard);
        // The request that was called off must not block a later one, so the view still opens
        // normally.
        Assert.Equal(Shown, Open<A>().State);
    }

    [Fact]
    public void What_is_left_of_a_closed_view_does_not_touch_its_successor()
    {
        Open<A>();
        // The first close starts an exit that takes time, and the second ends it at once. Whatever
        // the first still had to do must not reach the view opened next.
        _ui.Close<A>();
        _ui.Close<A>(immediate: true);
        var successor = Open<A>();
        Assert.Same(successor, _ui.GetHandle<A>());
        Assert.Equal(Shown, successor.State);
    }

    [Fact]
    public void A_view_shown_while_its_close_is_under_way_comes_back()
    {
        var closing = Open<A>();
        _ui.Close<A>(onClosed: () => _heard.Add("closed"));
        Step(3);
        var shown = _ui.Show<A>(_ => _heard.Add("ready"))!;
        Settle();
        // The new Show gets a handle of its own: the old one finishes as Closed, its callback
        // comes first, and a single view is left.
        Assert.Equal((Closed, Shown), (closing.State, shown.State));
        Assert.Equal(["closed", "ready"], _heard);
        Assert.Same(shown.loadedAsset, Assert.Single(World.Scenes.FindAll<A>(includeInactive: true)));
    }

    [Fact]
    public void A_view_that_loads_across_a_restart_is_never_made()
    {
        _ui.Show<A>();
        // Another game takes over while the view loads, so the load ends in a game that did not
        // ask for it. The test's own game is put back before the check.
        Game.Replace(new Game());
        Settle();
        Game.Replace(Game);
        Assert.Empty(World.Scenes.FindAll<A>(includeInactive: true));
    }

    [Fact]
    public void A_view_destroyed_with_its_scene_closes_its_handle()
    {
        var handle = Open<A>();
        World.Scenes.Unload(World.Scenes.Main);
        Assert.Equal((Closed, ""), (handle.State, Stack));
    }

    /// <summary>
    /// The stack is A, B, Named from the bottom up, and Named leaves it in each case. Going back
    /// normally shows B; with B locked it passes on to A, which moves to the top while B stays
    /// below. Going to the first view leaves A alone in the stack, locked or not.
    /// </summary>
    [Theory]
    [InlineData("back", false, "TestUIBase Test2UIBase")]
    [InlineData("back", true, "Test2UIBase TestUIBase")]
    [InlineData("first", false, "TestUIBase")]
    [InlineData("first", true, "TestUIBase")]
    public void Going_back_passes_over_locked_views(string to, bool lockMiddle, string expected)
    {
        Open<A>();
        _ui.SwitchView<B>();
        Settle();
        _ui.SwitchView<Named, string>("top");
        Settle();
        _ui.GetHandle<B>()!.isLocked = lockMiddle;
        if (to == "back")
            _ui.GoBack();
        else
            _ui.GoToFirstView();
        Settle();
        Assert.Equal(expected, Stack);
        Assert.Equal((Shown, Hidden), (_ui.GetTopmostHandle(out _)!.State, _ui.GetHandle<Named>()!.State));
    }

    [Fact]
    public void A_switch_made_while_another_is_under_way_takes_its_place()
    {
        // A B, and then a double press of a tab that replaces B: A must stay below, to go back to.
        Open<A>();
        _ui.SwitchView<B>();
        Settle();
        _ui.SwitchView<Named, string>("first", removeFromStack: true);
        // One step in, the first switch still waits for B to hide, so the second has to take over
        // its request and its data.
        Step(1);
        _ui.SwitchView<Named, string>("second", removeFromStack: true);
        Settle();
        var named = _ui.GetHandle<Named>()!;
        Assert.Equal(("TestUIBase Named", Shown, "second"), (Stack, named.State, ((Named)named.loadedAsset!).data));

        _ui.GoBack();
        Settle();
        Assert.Equal(("TestUIBase", Shown), (Stack, _ui.GetHandle<A>()!.State));
    }

    /// <summary>
    /// The switch to B waits for A to hide. Showing A again calls that hide off and the switch with
    /// it, so B never even gets a handle. A later switch has to work as usual.
    /// </summary>
    [Fact]
    public void A_switch_is_called_off_with_the_hide_of_its_view()
    {
        Open<A>();
        _ui.SwitchView<B>();
        Step(1);
        _ui.Show<A>();
        Settle();
        _ui.SwitchView<Named, string>("later");
        Settle();
        Assert.Equal((Hidden, Shown), (_ui.GetHandle<A>()!.State, _ui.GetHandle<Named>()!.State));
        Assert.Null(_ui.GetHandle<B>());
    }

    [Fact]
    public void Hiding_all_answers_once_after_the_last_and_spares_the_locked()
    {
        // This view is hidden before the call, so it must not add an answer of its own or hold up
        // the one expected.
        Open<B>().Hide(immediate: true);
        var (shown, locked) = (Open<A>(), Open<Named>());
        _ui.Lock<Named>();
        // The callback records the state of A at that moment: Hidden shows that it came after the
        // exit and not when the call was made.
        _ui.HideAll(false, includeLocked: false, removeFromStack: false, () => _heard.Add($"{shown.State}"));
        Settle();
        _ui.CloseAll(immediate: true);
        Assert.Equal(["Hidden"], _heard);
        Assert.Equal((Shown, "Named"), (locked.State, Stack));
    }

    [Fact]
    public void A_tab_shows_its_view_and_unstacks_the_others()
    {
        var tabs = Ui.Tabs(Ui.ViewTab<A>("A"), Ui.ViewTab<B>("B")).Place();
        Open<A>();
        // Turning the second tab on is enough: its view opens, and that of the first is hidden and
        // leaves the stack.
        tabs.Children[1].Require<Toggle>().IsOn = true;
        Settle();
        Assert.Equal(("Test2UIBase", Hidden), (Stack, _ui.GetHandle<A>()!.State));
    }

    [Fact]
    public void A_tab_opens_its_view_only_while_its_game_is_the_running_one()
    {
        var tab = Ui.ViewTab<A>("A");
        tab.KeepAcrossScenes();
        var toggle = tab.Get<PanelTabView>()!.toggle;
        Game.Replace(new Game());
        toggle.IsOn = true;
        Settle();
        Assert.Empty(_ui.OpenUI);

        Game.Replace(Game);
        // The toggle is already on from the try under the other game, so it goes off first to make
        // turning it on a change again.
        toggle.IsOn = false;
        toggle.IsOn = true;
        Settle();
        Assert.Equal("TestUIBase", Stack);
    }

    /// <summary>
    /// Takes the view down through its handle, so that one theory can cover both hiding and
    /// closing.
    /// </summary>
    private static void TakeDown(ViewHandle handle, bool close, bool immediate)
    {
        if (close)
            handle.Close(immediate);
        else
            handle.Hide(immediate);
    }

    /// <summary>
    /// Long enough for a load and an entrance, or for an exit, to finish.
    /// </summary>
    private void Settle() => Play(0.6f);

    /// <summary>
    /// Shows a view and waits for its entrance, so the handle returned is normally in the Shown
    /// state.
    /// </summary>
    private ViewHandle<T> Open<T>() where T : ViewBase
    {
        var handle = _ui.Show<T>()!;
        Settle();
        return handle;
    }

    /// <summary>
    /// The one view here that takes data, a string, so that the tests can tell which request
    /// reached it.
    /// </summary>
    private sealed class Named : ViewBase<string>;
}
