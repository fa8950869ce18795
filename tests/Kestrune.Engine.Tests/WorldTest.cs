[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Kestrune.Testing;

/// <summary>A test with a headless world of its own. It fails if an error is logged that it did not take.</summary>
public abstract class WorldTest : IDisposable
{
    /// <summary>How many steps of the world make a second of its clock.</summary>
    private const int FramesPerSecond = 60;

    /// <summary>What was logged. The log is written from any thread, so it is read and written under the lock.</summary>
    private readonly List<LogEntry> _log = [];

    private readonly Lock _logLock = new();

    protected WorldTest()
    {
        EngineLog.Written += Record;
        World = new World(new WorldOptions(Directory.CreateTempSubdirectory("kestrune-").FullName)
        {
            Time = Time,
            Seed = 1,
        });
    }

    protected World World { get; }
    protected VirtualTime Time { get; } =
        new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero), FramesPerSecond);

    public virtual void Dispose()
    {
        World.Dispose();
        EngineLog.Written -= Record;
        Directory.Delete(World.Data.Root, recursive: true);
        GC.SuppressFinalize(this);
        var errors = Take(entry => entry.IsError);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    /// <summary>
    /// The least bytes that one run allocates, over three runs after one that warms up. The runtime now and then
    /// allocates on the thread for its own ends; garbage that the code makes shows in every run.
    /// </summary>
    protected static long GarbageOf(Action action)
    {
        action();
        var least = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            action();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }

    protected void Step(int frames = 1)
    {
        // The test runner puts its own context back between the constructor and the test.
        SynchronizationContext.SetSynchronizationContext(World.MainThread);
        for (var i = 0; i < frames; i++)
            World.Step();
    }

    protected void Play(float seconds) => Step((int)MathF.Ceiling(seconds * FramesPerSecond));

    protected void PlayUntil(Func<bool> condition, float seconds = 10)
    {
        for (var frames = seconds * FramesPerSecond; !condition(); frames--)
        {
            Assert.True(frames > 0, $"Still waiting after {seconds} s.\n{string.Join('\n', Logged())}");
            Step();
        }
    }

    /// <summary>
    /// Plays until work done on other threads, such as a server's answer, has ended. Its pace is the machine's, not the
    /// world's: on a busy machine any number of frames may pass before it is even begun, so it is given wall time.
    /// </summary>
    protected void PlayUntilDone(Task work, float wallSeconds = 30)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!((IAsyncResult)work).AsyncWaitHandle.WaitOne(5))
        {
            Assert.True(
                waited.Elapsed.TotalSeconds < wallSeconds,
                $"Still waiting after {wallSeconds} s.\n{string.Join('\n', Logged())}");
            Step();
        }
    }

    /// <summary>Plays until async code that runs on the world's frames has ended, and passes on its failure.</summary>
    protected void Play(Func<Task> script, float seconds = 10)
    {
        Step(0);
        var task = script();
        PlayUntil(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    /// <summary>The errors and exceptions logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors() => Take(entry => entry.IsError);

    protected List<string> TakeWarnings() => Take(entry => entry.Kind == LogKind.Warning);
    protected List<string> TakeInformation() => Take(entry => entry.Kind == LogKind.Information);

    private void Record(LogEntry entry)
    {
        lock (_logLock)
            _log.Add(entry);
    }

    private List<LogEntry> Logged()
    {
        lock (_logLock)
            return [.. _log];
    }

    private List<string> Take(Predicate<LogEntry> wanted)
    {
        lock (_logLock)
        {
            var messages = _log.FindAll(wanted).ConvertAll(entry => entry.Message);
            _log.RemoveAll(wanted);
            return messages;
        }
    }
}
