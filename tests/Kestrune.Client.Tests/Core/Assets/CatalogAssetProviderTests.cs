/*
 * Follows catalog assets and scenes through the provider, from the first size query to deletion,
 * including failures, overlapping requests and shutdown. Tests set up the catalog, open it, and
 * step frames so that pending operations finish. Callbacks made by Note write into _calls, which
 * shows which ones ran and in what order.
 */
using static Kestrune.Core.Assets.AssetState;

namespace Kestrune.Client.Tests.Assets;

public sealed class CatalogAssetProviderTests : AssetTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void An_asset_goes_through_its_whole_life_and_each_callback_runs_once()
    {
        AddText("a", size: 10);
        OpenCatalog();
        Assert.Equal([MetaStateTrigger.assetCatalogReady], Meta.Set);
        List<AssetState> states = [];
        // Earliest matters because the load starts inside the Downloaded notification: a listener
        // run after that would already read Loading from the handle.
        this["a"].AddStateChangeListener(handle => states.Add(handle.state), EventExecutionOrder.Earliest);

        // Asked for before its size is known, and loaded from inside the download's own notification.
        Assets.DownloadAsset("a", () => Assets.LoadAsset("a", Note("first load")));
        Step();
        Server.Latest.Succeed();
        // Joins the load in progress: Loading appears once in the states, yet both callbacks run.
        Assets.LoadAsset("a", Note("second load"));
        Step();
        Assert.Equal("text of a", this["a"].GetAsset<string>());
        Assert.Throws<InvalidCastException>(this["a"].GetAsset<Template>);
        Assets.UnloadAsset("a", Note("unload"));
        Assets.DeleteAsset("a", Note("delete"));

        Assert.Equal(
            [NotDownloaded, Downloading, Downloaded, Loading, Loaded, Unloading, Downloaded, Deleting, NotDownloaded],
            states);
        Assert.Equal(["first load", "second load", "unload", "delete"], _calls);
    }

    [Fact]
    public void A_label_brings_its_members_and_a_late_size_does_not_knock_one_back()
    {
        AddText("a", 10, "letters");
        AddText("b", 10, "letters");
        Server.Sizes["letters"] = 20;
        // Holding this size leaves b unmeasured while the label that contains it is downloaded and
        // loaded.
        Server.HeldSizes["b"] = new AssetOperation();
        Cache.labels = [new("letters", [new("a"), new("b")]), new("empty", [])];
        OpenCatalog();
        Step();

        Assets.DownloadAsset("letters", () => Assets.LoadAsset("letters"));
        Server.Latest.Succeed();
        Step(2);
        // Ten bytes to fetch would mean NotDownloaded, but the answer comes after b was loaded and
        // must not change its state.
        Server.HeldSizes["b"].Succeed(10L);

        // The one download is the label's; its members are not fetched separately. The "empty"
        // label gets no handle.
        Assert.Single(Server.Downloads);
        Assert.Equal(["a", "b", "letters"], Assets.allAssets.Select(handle => handle.primaryKey));
        Assert.All(Assets.allAssets, handle => Assert.Equal(Loaded, handle.state));
    }

    [Fact]
    public void Failures_are_reported_and_never_pass_for_success()
    {
        var attempts = 0;
        // The first build throws and the second succeeds, so a retry can be told from the failed
        // load.
        Catalog.Add("flaky", () => ++attempts == 1 ? throw new IOException() : "text");
        AddText("unsized");
        Server.HeldSizes["unsized"] = new AssetOperation();
        OpenCatalog();

        // While its size is unknown the asset is Invalid; unloading it then runs the callback and
        // leaves the state alone.
        Assets.UnloadAsset("unsized", Note("unload"));
        Assert.Equal(Invalid, this["unsized"].state);
        // A failed measurement ends in NotDownloaded, which is why the load below is refused.
        Server.HeldSizes["unsized"].Fail(new IOException());
        Step();
        Assets.LoadAsset("flaky", Note("failed load"));
        Assets.LoadAsset("unsized", Note("refused load"));
        Assets.LoadAsset("unknown");
        Step();
        Assert.Equal((NotDownloaded, Downloaded), (this["unsized"].state, this["flaky"].state));

        Assets.LoadAsset("flaky", Note("second try"));
        Step();
        // The callbacks of the failed and refused loads are dropped, and the second try does not
        // revive them.
        Assert.Equal(["unload", "second try"], _calls);
        // The flaky error comes last because that load fails during the step, after the other
        // requests were turned down.
        Assert.Collection(
            TakeErrors(),
            error => Assert.Contains("size of asset unsized", error),
            error => Assert.EndsWith("not downloaded yet. (unsized:NotDownloaded)", error),
            error => Assert.Equal("Unable to find asset with key 'unknown'.", error),
            error => Assert.StartsWith("Failed to load asset flaky.", error));
    }

    [Fact]
    public void An_asset_unloaded_while_it_loads_stays_unloaded()
    {
        AddText("a");
        OpenCatalog();
        Step();

        Assets.LoadAsset("a", Note("load"));
        // Requested before a frame has passed, so the load is still pending. The two steps give it
        // time to finish, and its callback must stay silent.
        Assets.UnloadAsset("a", Note("unload"));
        Step(2);

        Assert.Equal(Downloaded, this["a"].state);
        Assert.Equal(["unload"], _calls);
    }

    [Fact]
    public void A_held_scene_opens_when_released_and_its_handle_follows_it_out()
    {
        Catalog.AddScene("Cave", _ => { });
        World.Library.AddScene("Menu", _ => { });
        OpenCatalog();
        Step();

        var load = Game.content.LoadSceneAsync("Cave", syncLoadIfPossible: false, activateOnLoad: false)!;
        Step(5);
        // Fully loaded, yet the scene is not found among the open ones until it is released.
        Assert.Equal(1, load.Progress);
        Assert.Null(World.Scenes.FindScene("Cave"));
        load.ReleaseWaitForLoad();
        Step();
        Assert.NotNull(World.Scenes.FindScene("Cave"));
        // Cave is already open, so the request comes back complete.
        Assert.True(Game.content.LoadScene("Cave", syncLoadIfPossible: true)!.isComplete);

        // Menu was added to the library and not to the catalog, so LoadScene has no handle to
        // return a load for and gives null.
        Assert.Null(Game.content.LoadScene("Menu", syncLoadIfPossible: true, additive: true));
        Assert.Equal(Downloaded, this["Cave"].state);
    }

    [Fact]
    public void A_scene_loaded_again_while_it_unloads_ends_up_loaded_once()
    {
        Catalog.AddScene("Cave", _ => { });
        OpenCatalog();
        Step();
        this["Cave"].LoadScene(SceneMode.Additive);
        Step(3);

        // No step in between: the load arrives while the unload is under way, and must end with
        // one open Cave and one completion.
        this["Cave"].Unload();
        Game.content.LoadScene("Cave", syncLoadIfPossible: false, additive: true)!.onComplete += Note("complete");
        Step(3);

        Assert.Equal(["complete"], _calls);
        Assert.Equal(Loaded, this["Cave"].state);
        Assert.Single(World.Scenes.OpenScenes, scene => scene.Name == "Cave");
    }

    // The world outlives the game: still following its scenes, a shut-down game's provider would be kept for good, and
    // with it everything of that game.
    [Fact]
    public void A_game_that_has_been_shut_down_no_longer_follows_the_worlds_scenes()
    {
        Catalog.AddScene("Cave", _ => { });
        OpenCatalog();
        Step();
        var cave = this["Cave"];
        cave.LoadScene(SceneMode.Additive);
        Step(3);

        Game.Dispose();
        World.Scenes.Unload(World.Scenes.FindScene("Cave")!);
        Step(3);

        // The scene has gone, but the handle keeps its last state because the disposed game no
        // longer hears of it.
        Assert.Equal(Loaded, cave.state);
    }

    [Theory]
    [InlineData("/https://example.test/content/", "https://example.test/content/7")]
    [InlineData("", "")]
    public void A_remote_catalog_needs_an_address(string root, string expected)
    {
        // The field is static, so a value left by an earlier case has to be cleared.
        CatalogAssetProvider.ASSET_URL = "";
        (Cache.useRemoteCatalog, Cache.builtVersion) = (true, "7");
        // Reading the data here makes OpenCatalog skip its own read, which keeps this address in
        // place.
        ReadStaticData().addressableSettings.addressableBaseUrl = root;

        OpenCatalog();

        // The slashes around the root are trimmed, then one slash and the built version 7 are
        // appended. An empty root leaves the field empty.
        Assert.Equal(expected, CatalogAssetProvider.ASSET_URL);
        // With an address, one trigger is set and nothing is logged; without one, no trigger is
        // set and one error is logged.
        Assert.Equal(expected == "" ? (0, 1) : (1, 0), (Meta.Set.Count, TakeErrors().Count));
    }

    private Action Note(string call) => () => _calls.Add(call);
}
