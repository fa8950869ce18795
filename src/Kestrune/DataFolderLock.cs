namespace Kestrune;

/// <summary>
/// Keeps a second game off a data folder that a running one uses: both would write the same saves and preferences,
/// and both would run the built-in server on the one database. The lock is the operating system's, on a file in the
/// folder, so a game that is killed lets go of it too.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // What opening a file that another process holds gives: EWOULDBLOCK on Linux and macOS, a sharing violation on
    // Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder for this game, making it if need be.</summary>
    /// <exception cref="DataFolderInUseException">Another game holds it.</exception>
    /// <exception cref="IOException">The folder cannot be made or written.</exception>
    public static DataFolderLock Take(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return new DataFolderLock(new FileStream(
                Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            throw new DataFolderInUseException(folder);
        }
    }

    public void Dispose() => _file.Dispose();
}

public sealed class DataFolderInUseException(string folder) : Exception(
    $"Another game is using the data folder {folder}. Start this one with a folder of its own: -dataDir DIR.");
