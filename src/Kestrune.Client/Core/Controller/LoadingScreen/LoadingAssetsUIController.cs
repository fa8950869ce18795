/*
 * Each game update advances the current view by one step. Nothing is counted until every asset has
 * an initialized handle; then the remaining bytes are taken once and the list is walked by
 * _loadingIndex. When the index passes the end, the view gets its final progress and its trigger
 * is set. SetView and Reset clear all of this state, so one controller serves one view after
 * another.
 */
namespace Kestrune.Core.Controller;

/// <summary>
/// Follows the download of the current view's assets, one after another, each weighing the bytes it still needed.
/// It only watches: the downloads are queued elsewhere.
/// </summary>
public sealed class LoadingAssetsUIController : GameComponent
{
    private readonly List<long> _assetSize = [];
    private ILoadingAssetsView? _view;
    private bool _viewComplete;
    private bool _initialized;
    private long _totalAssetSize;
    private int _loadingIndex;
    private float _totalLoadProgress;

    public LoadingAssetsUIController(Game game) : base(game) =>
        lifecycle.onObserve += () => lifecycle.Observe(game.events.onUpdate, HandleUpdate);

    /// <summary>
    /// Sizes of 300 and 100 bytes give shares of 0.75 and 0.25. With nothing left to download the
    /// total is 0, and the test avoids dividing by it.
    /// </summary>
    private float currentShare => _totalAssetSize > 0 ? (float)_assetSize[_loadingIndex] / _totalAssetSize : 0;

    public void SetView(ILoadingAssetsView? view)
    {
        // Reset also clears _view, so it has to come before the assignment.
        Reset();
        _view = view;
    }

    /// <summary>Views are destroyed at the end of a frame, by when a newer one may have taken over.</summary>
    public void ReleaseView(ILoadingAssetsView view)
    {
        if (_view == view)
            Reset();
    }

    public void Reset()
    {
        _view = null;
        _viewComplete = _initialized = false;
        _totalAssetSize = _loadingIndex = 0;
        _totalLoadProgress = 0;
        _assetSize.Clear();
    }

    private void HandleUpdate()
    {
        if (_view is not { } view || _viewComplete || !(_initialized || TryInitialize(view)))
            return;
        if (_loadingIndex >= view.assets.Count)
        {
            Complete(view);
        }
        else if (Find(view.assets[_loadingIndex]) is { isDownloadedOrBetter: false } handle)
        {
            // With shares of 0.75 and 0.25, a half-loaded second asset shows 0.75 + 0.5 * 0.25 =
            // 0.875.
            view.SetProgress(_totalLoadProgress + handle.GetPercentDownloaded() * currentShare);
        }
        else
        {
            // A handle that can no longer be found also lands here and counts as done, so it
            // cannot stall the walk.
            _totalLoadProgress += currentShare;
            _loadingIndex++;
            view.SetProgress(_loadingIndex >= view.assets.Count ? 1 : _totalLoadProgress);
        }
    }

    private bool TryInitialize(ILoadingAssetsView view)
    {
        // All handles are checked before any size is added, so a failed try leaves _assetSize
        // empty for the next update.
        foreach (var asset in view.assets)
        {
            if (Find(asset) is not { isInitialized: true })
                return false;
        }

        foreach (var asset in view.assets)
            _assetSize.Add(Find(asset)!.GetRemainingDownloadBytes());
        _totalAssetSize = _assetSize.Sum();
        return _initialized = true;
    }

    private void Complete(ILoadingAssetsView view)
    {
        _viewComplete = true;
        view.SetProgress(1);
        if (view.metaStateTriggerToSet != MetaStateTrigger.None)
            game.metaStateMachine.SetTrigger(view.metaStateTriggerToSet);
    }

    private AssetHandle? Find(AssetIdentifier asset) =>
        game.assets.TryGetAsset(asset.GetKey(), out var handle) ? handle : null;
}
