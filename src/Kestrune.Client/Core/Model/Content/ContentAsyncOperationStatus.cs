/*
 * Passes on the progress of a built-in scene's load and completes when that load raises Opened.
 */
namespace Kestrune.Core.Model;

/// <summary>The status of a built-in scene's load.</summary>
public sealed class ContentAsyncOperationStatus : ContentLoadStatus
{
    private readonly SceneLoad _handle;

    public ContentAsyncOperationStatus(SceneLoad handle)
    {
        _handle = handle;
        handle.Opened += Complete;
    }

    public override float GetProgress() => _handle.Progress;
}
