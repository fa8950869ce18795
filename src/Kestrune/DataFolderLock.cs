using Kestrune.Server;

namespace Kestrune;

/// <summary>
/// Keeps a second game off a data folder that a running one uses: both would write the same saves and preferences,
/// and both would run the built-in server on the one database.
/// </summary>
public static class DataFolderLock
{
    public const string FileName = FolderLock.GameFileName;

    /// <summary>Takes the folder for this game, making it if need be.</summary>
    /// <exception cref="DataFolderInUseException">Another game holds it.</exception>
    /// <exception cref="IOException">The folder cannot be made or written.</exception>
    public static FolderLock Take(string folder) =>
        FolderLock.TryTake(folder, FileName) ?? throw new DataFolderInUseException(folder);
}

public sealed class DataFolderInUseException(string folder) : Exception(
    $"Another game is using the data folder {folder}. Start this one with a folder of its own: -dataDir DIR.");
