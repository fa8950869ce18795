namespace Kestrune.Engine.Diagnostics;

/// <summary>
/// Copies the log to a file until disposed. The run before is kept beside it as "previous". A file removed meanwhile,
/// with its folder or without, is made again at the next entry, which would otherwise go into the removed one and be
/// lost with it.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly string _path;
    private readonly Lock _lock = new();
    private TextWriter _writer;
    private bool _disposed;

    public LogFile(string path)
    {
        _path = path;
        // Otherwise told as a file that "already exists", and as access denied.
        var folder = Path.GetDirectoryName(path)!;
        if (File.Exists(folder))
            throw new IOException($"The log's folder {folder} is a file, not a folder.");
        if (Directory.Exists(path))
            throw new IOException($"The log {path} is a folder, not a file.");
        Directory.CreateDirectory(folder);
        if (File.Exists(path))
            KeepAsPrevious(path);
        _writer = Open(path);
        EngineLog.Written += Write;
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        lock (_lock)
        {
            _disposed = true;
            _writer.Dispose();
        }
    }

    private static void KeepAsPrevious(string path)
    {
        var previous = Path.ChangeExtension(path, ".previous.log");
        if (Directory.Exists(previous))
            throw new IOException($"The log of the run before, {previous}, is a folder, not a file.");
        File.Move(path, previous, overwrite: true);
    }

    private static StreamWriter Open(string path) => new(
        new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
    {
        AutoFlush = true,
    };

    // Entries come from any thread, and one may still be on its way to this log as it is disposed: it is dropped
    // rather than thrown at the code that logged it, or written to a file made again for nobody to close.
    private void Write(LogEntry entry)
    {
        lock (_lock)
        {
            if (_disposed)
                return;
            if (!File.Exists(_path))
                Reopen();
            _writer.WriteLine(entry);
        }
    }

    // A folder that cannot be made again leaves the log where it was: an entry must never fail its writer.
    private void Reopen()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var reopened = Open(_path);
            _writer.Dispose();
            _writer = reopened;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }
}
