/*
 * Follows a registry scene's load through its asset handle, and completes at the first state
 * change that finds it loaded, after which it stops listening.
 */
namespace Kestrune.Core.Model;

/// <summary>The status of the load of a scene from the asset registry.</summary>
public sealed class ContentAsyncHandleStatus : ContentLoadStatus
{
    private readonly AssetHandle _assetHandle;

    public ContentAsyncHandleStatus(AssetHandle assetHandle)
    {
        _assetHandle = assetHandle;
        // Completing here happens before anyone can subscribe to onComplete, so callers must check
        // isComplete as well.
        if (assetHandle.isLoaded)
            Complete();
        else
            assetHandle.AddStateChangeListener(HandleStateChanged, EventExecutionOrder.Late);
    }

    public override float GetProgress() => _assetHandle.GetPercentLoaded();

    private void HandleStateChanged(AssetHandle handle)
    {
        if (!handle.isLoaded)
            return;
        handle.RemoveStateChangeListener(HandleStateChanged);
        Complete();
    }
}
