namespace Kestrune.Server;

/// <summary>
/// Keeps a second process off a folder that a running one uses. The lock is the operating system's, on a file in the
/// folder, so a process that is killed lets go of it too, and the file that it leaves behind blocks nothing.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>The file by which a game holds its data folder, a headless host's too.</summary>
    public const string GameFileName = "game.lock";

    // What opening a file that another process holds gives: EWOULDBLOCK on Linux and macOS, a sharing violation on
    // Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly string _folder;
    private readonly string _path;
    private FileStream _file;

    private FolderLock(string folder, string path, FileStream file) => (_folder, _path, _file) = (folder, path, file);

    /// <summary>Takes the folder, making it if need be.</summary>
    /// <param name="fileName">The file in the folder that holds the lock.</param>
    /// <returns>None when another process holds the folder.</returns>
    /// <exception cref="IOException">The folder cannot be made or written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be made or written.</exception>
    public static FolderLock? TryTake(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        return Open(folder, path) is { } file ? new FolderLock(folder, path, file) : null;
    }

    /// <summary>Whether another process holds the folder. Only looks: it makes neither the folder nor its file.</summary>
    /// <param name="fileName">The file in the folder that holds the lock.</param>
    /// <exception cref="IOException">The folder's file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder's file cannot be opened.</exception>
    public static bool IsHeldElsewhere(string folder, string fileName)
    {
        try
        {
            using var file = new FileStream(
                Path.Combine(folder, fileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            return true;
        }
    }

    /// <summary>
    /// Takes the folder again if its file has been removed, alone or with the folder: the lock went with the file, and
    /// would keep nobody out. While the file is there it costs a look at the path, and a process that took the folder
    /// since the last look goes unseen.
    /// </summary>
    /// <returns>False when another process took the folder first, in the moment that the file was missing.</returns>
    /// <exception cref="IOException">The folder cannot be made again.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be made again.</exception>
    public bool Keep()
    {
        if (File.Exists(_path))
            return true;
        if (Open(_folder, _path) is not { } file)
            return false;
        _file.Dispose();
        _file = file;
        return true;
    }

    public void Dispose() => _file.Dispose();

    private static FileStream? Open(string folder, string path)
    {
        // Making the folder would only say that a file "already exists", or that a part of the path cannot be found.
        for (var at = folder; !string.IsNullOrEmpty(at) && !Directory.Exists(at); at = Path.GetDirectoryName(at))
        {
            if (File.Exists(at))
                throw new IOException($"{at} is a file, not a folder.");
        }

        Directory.CreateDirectory(folder);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            return null;
        }
    }
}
