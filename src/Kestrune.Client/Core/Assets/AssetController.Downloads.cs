/*
 * Downloads queued assets one after another by polling. AddToDownloadList files an asset and, if
 * the queue was idle, subscribes DownloadUpdate to the game's update event. Each update first lets
 * Watch check the current asset for progress, failure or completion, then lets Begin start the
 * next one if nothing is pending. When the list is empty and the current asset is done, the queue
 * unsubscribes until something new is added.
 */
namespace Kestrune.Core.Assets;

// The download queue: one asset at a time, highest priority first, equal priorities in the order they were queued.
public sealed partial class AssetController
{
    public const float DOWNLOAD_RETRY_DELAY = 1;
    public const float DOWNLOAD_LOG_INTERVAL = 1;

    // Entries stay here for good, so that an asset is queued only once.
    private readonly Dictionary<string, AssetDownload> _downloadLookup = [];
    private List<AssetDownload> _downloadList = [];
    private bool _isDownloading;
    /// <summary>
    /// Null when no failure is pending, above zero while waiting to retry, and zero or less when
    /// the retry is due.
    /// </summary>
    private float? _failCooldown;
    private float _lastLog;

    public AssetHandle? currentDownloadingAsset { get; private set; }

    private bool isWaitingForDownload => currentDownloadingAsset is { isDownloaded: false };

    public AssetHandle? AddToDownloadList(string? key, int priority)
    {
        if (FindOrWarn(key) is not { } handle)
            return null;
        // A known asset is not queued or announced again. Its priority can only rise: a request at
        // 3 leaves a 5 as it is. Once it has left the list, the new priority has no effect.
        if (_downloadLookup.TryGetValue(handle.primaryKey, out var known))
        {
            known.priority = Math.Max(known.priority, priority);
            SortDownloads();
            return handle;
        }

        var download = new AssetDownload(handle) { priority = priority };
        _downloadList.Add(download);
        _downloadLookup.Add(handle.primaryKey, download);
        SortDownloads();
        if (!_isDownloading)
        {
            _isDownloading = true;
            game.events.onUpdate.Subscribe(DownloadUpdate);
        }

        events.InvokeAssetDownloadQueued(handle, priority);
        return handle;
    }

    /// <summary>Those still waiting their turn.</summary>
    public List<AssetHandle> GetDownloadingAssets() => _downloadList.ConvertAll(download => download.assetHandle);

    private static bool HasFailed(AssetHandle handle) => handle.isInvalid || handle.isNotDownloaded;

    /// <summary>
    /// OrderByDescending is a stable sort, which is what keeps equal priorities in queue order;
    /// List.Sort would not.
    /// </summary>
    private void SortDownloads() => _downloadList = [.. _downloadList.OrderByDescending(download => download.priority)];

    private void DownloadUpdate()
    {
        // With updates 0.4 apart, a delay of 1 runs 0.6, 0.2, -0.2, and the update after that
        // retries. Nothing else is started meanwhile.
        if (_failCooldown > 0)
        {
            _failCooldown -= Clock.Delta;
            return;
        }

        if (currentDownloadingAsset is { } current)
            Watch(current);
        // Assets that are already downloaded leave isWaitingForDownload false, so a run of them is
        // passed in a single update.
        while (!isWaitingForDownload && _downloadList.Count > 0)
        {
            var next = _downloadList[0].assetHandle;
            _downloadList.RemoveAt(0);
            Begin(next);
        }

        if (isWaitingForDownload)
            return;
        log.Low("Finished downloading all assets.");
        // AddToDownloadList subscribes again only when _isDownloading is false, so the two must
        // change together.
        game.events.onUpdate.Unsubscribe(DownloadUpdate);
        _isDownloading = false;
        currentDownloadingAsset = null;
    }

    private void Watch(AssetHandle handle)
    {
        // A cooldown that is set has run out by now, as DownloadUpdate returns early while it is
        // positive.
        if (_failCooldown is not null && HasFailed(handle))
        {
            Report("Retrying download of {0}.", handle);
            handle.Download();
        }

        _failCooldown = null;
        if (handle.isDownloading && Clock.Now - _lastLog > DOWNLOAD_LOG_INTERVAL)
        {
            _lastLog = Clock.Now;
            Report("Downloading {0}... {1:0.00}%", handle, handle.GetPercentDownloaded() * 100);
        }
        else if (HasFailed(handle))
        {
            // The failed asset stays current, so those behind it wait until it succeeds.
            Report("Download failed for {0}. Will retry in {1} seconds.", handle, DOWNLOAD_RETRY_DELAY);
            _failCooldown = DOWNLOAD_RETRY_DELAY;
        }
        else if (handle.isDownloaded)
        {
            Report("Download of {0} complete. 100.00%", handle);
        }
    }

    private void Begin(AssetHandle handle)
    {
        currentDownloadingAsset = handle;
        if (handle.isDownloaded)
        {
            Report("Download of {0} already complete. 100.00%", handle);
        }
        else if (!handle.isDownloading)
        {
            // An asset that something else is already downloading is not started again, only
            // watched.
            Report("Downloading {0}. 0.00%", handle);
            handle.Download();
        }
    }

    private void Report(string format, AssetHandle handle, float figure = 0) =>
        log.Low(() => string.Format(format, handle.primaryKey, figure));

    private sealed class AssetDownload(AssetHandle assetHandle)
    {
        public readonly AssetHandle assetHandle = assetHandle;
        public int priority;
    }
}
