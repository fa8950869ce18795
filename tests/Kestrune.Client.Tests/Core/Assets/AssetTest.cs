/*
 * Gives asset tests a catalog and a server that they control. The constructor puts the server into
 * the world; a test then adds assets, sizes and labels, and calls OpenCatalog to register the
 * provider. Sizes are answered from a table unless held back, and downloads wait until the test
 * completes the recorded operation.
 */
namespace Kestrune.Client.Tests.Assets;

/// <summary>A test with a catalog behind a content server whose answers the test gives.</summary>
public abstract class AssetTest : ShellTest
{
    protected AssetTest() => World.Add(Server);

    protected ContentServer Server { get; } = new();
    protected CatalogCache Cache { get; } = new();
    protected AssetCatalog Catalog => World.Library.Catalog;
    protected AssetController Assets => Game.assets;

    /// <summary>
    /// Throws unless exactly one handle has this primary key.
    /// </summary>
    protected AssetHandle this[string key] => Assets.allAssets.Single(handle => handle.primaryKey == key);

    /// <summary>
    /// With size 0 there is nothing to fetch, and the asset becomes Downloaded once its size is
    /// answered.
    /// </summary>
    protected void AddText(string address, long size = 0, params string[] labels)
    {
        Catalog.Add(address, () => $"text of {address}", labels);
        Server.Sizes[address] = size;
    }

    /// <summary>Registers the provider. The sizes are answered in the next frame.</summary>
    protected void OpenCatalog()
    {
        // The cache goes into the library before the provider is created. Static data is read
        // last, and skipped if the test has already read it.
        World.Library.Add(CatalogCache.CACHE_KEY, () => Cache);
        Add(new CatalogAssetProvider(Game, Assets));
        if (Game.staticDataHandler is null)
            ReadStaticData();
    }

    protected sealed class ContentServer : AssetLoader
    {
        public Dictionary<string, long> Sizes { get; } = [];
        public Dictionary<string, AssetOperation> HeldSizes { get; } = [];
        public List<(string Key, AssetOperation Operation)> Downloads { get; } = [];
        /// <summary>
        /// Needs at least one download; the index throws on an empty list.
        /// </summary>
        public AssetOperation Latest => Downloads[^1].Operation;

        public override AssetOperation MeasureDownload(string key)
        {
            // A held operation is returned as it is, so the size stays unknown until the test
            // completes it.
            if (HeldSizes.TryGetValue(key, out var held))
                return held;
            var answer = new AssetOperation();
            // Keeps the base loader's timing but replaces its result. The table is read on
            // completion, and a key without an entry measures 0.
            base.MeasureDownload(key).WhenDone(() => answer.Succeed(Sizes.GetValueOrDefault(key)));
            return answer;
        }

        public override AssetOperation Download(string key)
        {
            Downloads.Add((key, new AssetOperation()));
            return Latest;
        }
    }
}
