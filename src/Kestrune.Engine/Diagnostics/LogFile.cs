namespace Kestrune.Engine.Diagnostics;

/// <summary>Copies the log to a file until disposed. The run before is kept beside it as "previous".</summary>
public sealed class LogFile : IDisposable
{
    private readonly TextWriter _writer;

    public LogFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _writer = TextWriter.Synchronized(new StreamWriter(stream) { AutoFlush = true });
        EngineLog.Written += Write;
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        _writer.Dispose();
    }

    private void Write(LogEntry entry) => _writer.WriteLine(entry);
}
