namespace Kestrune.Playtest;

/// <summary>Sorts logged errors into those a scenario provoked on purpose and those that fail it.</summary>
public sealed class ErrorWatch : IDisposable
{
    private const int RecentEntries = 40;

    private readonly Lock _lock = new();
    private readonly List<Provocation> _provocations = [];
    private readonly List<LogEntry> _unprovoked = [];
    private readonly Queue<LogEntry> _recent = new();

    public ErrorWatch() => EngineLog.Written += Record;

    public bool HasUnprovoked => _unprovoked.Count > 0;
    public LogEntry[] Unprovoked => Snapshot(_unprovoked);
    public LogEntry[] Recent => Snapshot(_recent);

    public Provocation Provoke(string text)
    {
        var provocation = new Provocation(text);
        lock (_lock)
            _provocations.Add(provocation);
        return provocation;
    }

    public void Dispose() => EngineLog.Written -= Record;

    // A refused remote call is only a warning to a player, but between honest peers there must be none.
    private static bool IsFault(LogEntry entry) =>
        entry.IsError || (entry.Kind == LogKind.Warning && entry.Message.StartsWith("Dropped "));

    private LogEntry[] Snapshot(IEnumerable<LogEntry> entries)
    {
        lock (_lock)
            return [.. entries];
    }

    private void Record(LogEntry entry)
    {
        lock (_lock)
        {
            _recent.Enqueue(entry with { StackTrace = null });
            if (_recent.Count > RecentEntries)
                _recent.Dequeue();
            if (IsFault(entry) && !_provocations.Exists(provocation => provocation.Accept(entry)))
                _unprovoked.Add(entry);
        }
    }

    /// <summary>Allows errors that contain a text, until it is disposed.</summary>
    public sealed class Provocation(string text) : IDisposable
    {
        private bool _over;

        public int Count { get; private set; }

        public void Dispose() => _over = true;

        internal bool Accept(LogEntry entry)
        {
            if (_over || !entry.Message.Contains(text))
                return false;
            Count++;
            return true;
        }
    }
}
