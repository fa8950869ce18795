namespace Kestrune.Server;

/// <summary>
/// Keeps a second process off a folder that a running one uses. The lock is the operating system's, on a file in the
/// folder, so a process that is killed lets go of it too, and the file that it leaves behind blocks nothing.
/// </summary>
public sealed class FolderLock : IDisposable
{
    // What opening a file that another process holds gives: EWOULDBLOCK on Linux and macOS, a sharing violation on
    // Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream _file;

    private FolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder, making it if need be.</summary>
    /// <param name="fileName">The file in the folder that holds the lock.</param>
    /// <returns>None when another process holds the folder.</returns>
    /// <exception cref="IOException">The folder cannot be made or written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be made or written.</exception>
    public static FolderLock? TryTake(string folder, string fileName)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return new FolderLock(new FileStream(
                Path.Combine(folder, fileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
