/*
 * Holds the match flow until the assets listed by the game mode and the arena are ready. StartTask
 * resolves both key lists to handles once, and each update then starts whatever has not begun and
 * looks at what is still waiting. Preloads are checked only in an update that finds no download
 * waiting, so loading begins after the download list is through. Both phases report through
 * IsEmpty and share the last logged status.
 */
namespace Kestrune.Core.Model;

/// <summary>Downloads and then loads what the game mode and the arena list.</summary>
public sealed class WaitForArenaAssetsTask(
    Game game, ArenaDefinition arenaDefinition, List<TaskFlowTask>? prerequisites)
    : TaskFlowTask(game, prerequisites, $"{nameof(WaitForArenaAssetsTask)}_{arenaDefinition}")
{
    private List<AssetHandle> _toDownload = [];
    private List<AssetHandle> _toPreload = [];
    private string _previousStatus = "";

    protected override void StartTask()
    {
        var mode = _game.staticData.gameModeDefinitionsByName[arenaDefinition.gameModeDefinition].gameMode;
        // A download key without an asset is skipped silently, a preload key with a warning.
        // Neither blocks the task, since only handles that were found are waited for.
        _toDownload = Find(Merged(mode.downloadAssets, arenaDefinition.downloadAssets), warn: false);
        _toPreload = Find(Merged(mode.preloadAssets, arenaDefinition.preloadAssets), warn: true);
        AudioServiceController.singleton?.LoadAllAudio();
    }

    protected override void UpdateTask()
    {
        if (CheckDownloads() && CheckPreloads())
            SetDone();
    }

    /// <summary>The mode's keys as they are, then those of the arena that the mode does not list.</summary>
    private static List<string> Merged(List<string>? modeKeys, string[] arenaKeys)
    {
        List<string> keys = [.. modeKeys ?? []];
        keys.AddRangeUnique(arenaKeys);
        return keys;
    }

    private List<AssetHandle> Find(IEnumerable<string> keys, bool warn)
    {
        List<AssetHandle> handles = [];
        foreach (var key in keys)
        {
            if (_game.assets.TryGetAsset(key, out var handle))
                handles.Add(handle);
            else if (warn)
                softWarning($"Could not load asset for asset key {key}");
        }

        return handles;
    }

    private bool CheckDownloads()
    {
        foreach (var handle in _toDownload.Where(handle => !handle.isDownloadingOrBetter))
            handle.Download();
        return IsEmpty("download", _toDownload.Where(each => !each.isDownloaded), each => each.GetPercentDownloaded());
    }

    private bool CheckPreloads()
    {
        foreach (var handle in _toPreload.Where(handle => handle is { isDownloaded: true, isLoadingOrBetter: false }))
            handle.Load();
        return IsEmpty("loading", _toPreload.Where(each => !each.isLoaded), each => each.GetPercentLoaded());
    }

    private bool IsEmpty(string activity, IEnumerable<AssetHandle> waiting, Func<AssetHandle, float> fraction)
    {
        // The text serves as both log entry and test: it stays empty only when nothing waits, as
        // each waiting handle adds at least a line break and brackets. A fraction of 0.5 is shown
        // as 50.00%.
        var status = string.Concat(
            waiting.Select(each => $"\n{string.Join(", ", each.keys)}[{each.state}:{fraction(each) * 100:F2}%]]"));
        if (status == "")
            return true;

        // The assignment inside the message remembers the text, so unchanged progress is not
        // logged again on every update.
        if (status != _previousStatus)
            EngineLog.Info($"Waiting for {activity} to finish... ({_previousStatus = status})");
        return false;
    }
}
