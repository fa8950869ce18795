/*
 * Checks how the asset controller registers handles, routes state changes to listeners and stores
 * settings on a handle. A small provider hands over handles and keeps them in Listed, so a test
 * can change the state of a handle directly, even one the controller refused, and see what is
 * heard.
 */
namespace Kestrune.Client.Tests.Assets;

public sealed class AssetRegistryTests : ShellTest
{
    [Fact]
    public void A_clashing_key_is_refused_and_the_rest_of_the_handle_still_counts()
    {
        // The second handle clashes on a secondary key, so it loses "shared" but stays reachable
        // as "b". The third repeats a primary key, so the whole handle is refused, and "a2" with
        // it.
        var shelf = new Shelf(Game.assets, ("a", ["a", "shared"]), ("b", ["b", "shared"]), ("a", ["a", "a2"]));
        Game.assets.AddProvider(shelf);
        // Refused because a provider of this type is already there, so "c" cannot be found.
        Game.assets.AddProvider(new Shelf(Game.assets, ("c", ["c"])));
        var heard = new List<string>();
        Game.assets.events.onAssetStateChanged += handle => heard.Add(handle.primaryKey);

        // This is the refused handle, so its change must not reach the controller's event.
        shelf.Listed[2].SetState(AssetState.Downloaded);
        shelf.Listed[1].SetState(AssetState.Downloaded);

        Assert.Equal(["a", "b"], Game.assets.allAssets.Select(handle => handle.primaryKey));
        Assert.True(Game.assets.TryGetAsset("b", out var b) && !Game.assets.TryGetAsset("a2", out _));
        Assert.True(Game.assets.TryGetAsset("shared", out var shared) && shared != b);
        Assert.False(Game.assets.TryGetAsset("c", out _));
        Assert.Equal(["b"], heard);
        Assert.Equal(
            [
                "A provider had an asset with the same key. It was not added. (shared)",
                "A provider had an asset with the same primary key. It was not added. (a, a2)",
                "A provider of type Shelf was already added to the AssetController.",
            ],
            TakeWarnings());
    }

    [Fact]
    public void A_listener_hears_only_its_own_asset_and_one_asset_at_a_time()
    {
        var shelf = new Shelf(Game.assets, ("a", ["a"]), ("b", ["b"]));
        Game.assets.AddProvider(shelf);
        var (a, b) = (shelf.Listed[0], shelf.Listed[1]);
        var heard = new List<AssetHandle>();
        void Listen(AssetHandle handle) => heard.Add(handle);

        a.AddStateChangeListener(Listen);
        // Refused, since Listen is still subscribed for a. This gives the one logged error, and
        // b's change to Downloaded goes unheard.
        b.AddStateChangeListener(Listen);
        b.SetState(AssetState.Downloaded);
        a.SetState(AssetState.Downloaded);
        a.RemoveStateChangeListener(Listen);
        // Accepted now that a has been released, so b's change to Loading is the second and last
        // thing heard.
        b.AddStateChangeListener(Listen);
        b.SetState(AssetState.Loading);

        Assert.Equal([a, b], heard);
        Assert.Equal(
            ["Unable to subscribe state change listener for b because it was already subscribed."], TakeErrors());
    }

    [Fact]
    public void A_handle_holds_one_setting_of_a_kind()
    {
        var handle = new AssetHandle("scene", Game.assets, new Shelf(Game.assets));

        // Modifying changes a setting that exists; with none there it returns null and adds
        // nothing. AddAndModifySetting below creates the missing one.
        Assert.Null(handle.ModifySetting((ref LoadSceneSettings settings) => settings = new()));
        Assert.Empty(handle.settings);
        var added = handle.AddAndModifySetting((ref LoadSceneSettings settings) => settings.additive = true);
        Assert.False(handle.AddSetting(new LoadSceneSettings()));
        Assert.Same(added, Assert.Single(handle.settings));
        // Still true, so the refused setting did not replace the first.
        Assert.True(handle.GetSetting<LoadSceneSettings>()!.additive);
        Assert.Equal(["A setting of type LoadSceneSettings already exists."], TakeErrors());
    }

    /// <summary>Lists the handles it is given and does nothing with them.</summary>
    private sealed class Shelf(AssetController controller, params (string Primary, string[] Keys)[] assets)
        : IAssetProvider
    {
        public List<AssetHandle> Listed { get; } = [];

        /// <summary>
        /// Call it once per shelf: handles pile up in Listed, so a second call would return the
        /// earlier ones again beside new ones.
        /// </summary>
        public int GetAssetList(List<AssetHandle> list)
        {
            foreach (var (primary, keys) in assets)
            {
                var handle = new AssetHandle(primary, controller, this);
                handle.keys.UnionWith(keys);
                Listed.Add(handle);
            }

            list.AddRange(Listed);
            return Listed.Count;
        }

        /// <summary>
        /// The four operations refuse and leave their callbacks unrun, so states change when a test
        /// calls SetState.
        /// </summary>
        public bool DownloadAsset(AssetHandle assetHandle, Action? onDownload) => false;
        public bool LoadAsset(AssetHandle assetHandle, Action? onLoad) => false;
        public bool UnloadAsset(AssetHandle assetHandle, Action? onUnload) => false;
        public bool DeleteAsset(AssetHandle assetHandle, Action? onDelete) => false;
    }
}
