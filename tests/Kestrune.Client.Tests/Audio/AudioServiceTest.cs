/*
 * Runs a real AudioServiceController in the test world and acts as its asset provider too. The
 * constructor installs a game with an asset controller, then creates the service, gives it a
 * library of four events and places it. No clips are listed until a test calls ListAssets. From
 * then on a load takes LoadSeconds of play time, and Dispose removes the game again.
 */
using Kestrune.Content;

namespace Kestrune.Client.Tests;

/// <summary>The game's own audio service, with silent three-second clips that take a frame or more to load.</summary>
public abstract class AudioServiceTest : WorldTest, IAssetProvider
{
    private readonly Game _game = new();

    protected AudioServiceTest()
    {
        Game.Replace(_game);
        _game.assets = new AssetController(_game);
        var root = AudioService.Create();
        Service = root.Require<AudioServiceController>();
        Service.audioClipLibraries = [new AudioClipLibrary { audioEvents = [A, B, C, Varied] }];
        root.Place();
    }

    protected AudioServiceController Service { get; }
    protected AudioEventData A { get; } = Event("A", 0.5f);
    protected AudioEventData B { get; } = Event("B", 0.8f);
    protected AudioEventData C { get; } = Event("C", 1);
    protected AudioEventData Varied { get; } = Event("V", 1, "V2");
    protected float LoadSeconds { get; set; }

    public override void Dispose()
    {
        // The game was installed through a static call, so it would otherwise outlive this test.
        Game.Replace(null);
        base.Dispose();
    }

    int IAssetProvider.GetAssetList(List<AssetHandle> list)
    {
        foreach (var key in new[] { "A", "B", "C", "V", "V2" })
        {
            // The clip is attached from the start, but the handle is marked as merely downloaded,
            // so the service still has to ask for a load.
            list.Add(new AssetHandle(key, _game.assets, this) { asset = new AudioClip(key, 3, () => []) });
            list[^1].SetState(AssetState.Downloaded, notify: false);
        }

        return list.Count;
    }

    bool IAssetProvider.LoadAsset(AssetHandle assetHandle, Action? onLoad)
    {
        // Returns before the load is done. LoadSeconds is read as the load begins, so a test sets
        // it before its first request. The state changes ahead of the callback, which therefore
        // finds the handle loaded.
        Load().Forget();
        return true;

        async Task Load()
        {
            await Frames.Delay(LoadSeconds);
            assetHandle.SetState(AssetState.Loaded);
            onLoad?.Invoke();
        }
    }

    bool IAssetProvider.DownloadAsset(AssetHandle assetHandle, Action? onDownload) => false;
    bool IAssetProvider.UnloadAsset(AssetHandle assetHandle, Action? onUnload) => false;
    bool IAssetProvider.DeleteAsset(AssetHandle assetHandle, Action? onDelete) => false;

    protected static List<VeskAudioSource> PlayingIn(AudioPool pool) => [.. pool.Sources.Where(each => each.isPlaying)];

    protected void ListAssets() => _game.assets.AddProvider(this);

    /// <summary>
    /// The name doubles as the address of the main clip, so it and the alternatives must appear
    /// among the keys in GetAssetList.
    /// </summary>
    private static AudioEventData Event(string name, float volume, params string[] alternatives) => new(name)
    {
        volume = volume,
        clipReference = new AssetReference(name),
        alternativeClipReferences = Array.ConvertAll(alternatives, address => new AssetReference(address)),
    };
}
