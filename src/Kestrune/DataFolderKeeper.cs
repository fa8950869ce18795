using Kestrune.Server;

namespace Kestrune;

/// <summary>
/// Holds the data folder for the whole run. Removed under the game, the folder takes the lock with it, and the saves
/// and preferences that the game writes from then on would be shared with any game started on it since.
/// </summary>
internal sealed class DataFolderKeeper(FolderLock folderLock, string folder) : EngineSystem
{
    private const float SecondsBetweenLooks = 1;

    private float _nextLook;
    private bool _hasTold;

    public override SystemOrder Order => SystemOrder.Presentation;

    protected override void Update()
    {
        if (Clock.UnscaledNow < _nextLook)
            return;
        _nextLook = Clock.UnscaledNow + SecondsBetweenLooks;
        try
        {
            if (folderLock.Keep())
                _hasTold = false;
            else
                Tell($"Another game took the data folder {folder} while it was missing, and both now write to it.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Tell($"The data folder {folder} was removed and cannot be made again: {failure.Message}");
        }
    }

    // Once for each loss, not once a second.
    private void Tell(string problem)
    {
        if (!_hasTold)
            EngineLog.Error(problem);
        _hasTold = true;
    }
}
