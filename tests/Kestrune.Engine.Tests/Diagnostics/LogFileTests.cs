/*
 * Checks that a log file survives the removal of its file or folders, drops an entry that arrives
 * while it closes, and refuses to open where a file and a folder are mixed up. Entries go in
 * through the static EngineLog, which an open LogFile listens to, and the tests read the result
 * back from disk. Every test works in a temporary folder of its own, deleted by Dispose.
 */
using Kestrune.Engine.Diagnostics;

namespace Kestrune.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("kestrune-log-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    // Removed while the game runs, the log would go on into a file that no folder holds any more, and be lost with it.
    [Theory]
    [InlineData("")]
    [InlineData("logs")]
    [InlineData("logs/game.log")]
    public void A_log_whose_file_is_removed_goes_on_in_a_new_one(string removed)
    {
        var path = Path.Combine(_data, "logs", "game.log");
        using (new LogFile(path))
        {
            EngineLog.Warning("before the removal");
            // An empty name combines to the data folder itself, so the three cases remove the
            // root, the log's folder and the file alone.
            var gone = Path.Combine(_data, removed);
            if (File.Exists(gone))
                File.Delete(gone);
            else
                Directory.Delete(gone, recursive: true);
            EngineLog.Warning("after the removal");
            EngineLog.Warning("and on");
        }

        // Read after the log is disposed, so that what it wrote is complete and the file is free.
        var kept = File.ReadAllText(path);
        Assert.DoesNotContain("before the removal", kept);
        Assert.Contains("after the removal", kept);
        Assert.Contains("and on", kept);
    }

    // An entry that another thread logs as the game closes its log must not throw at that thread. The handler that
    // comes before the log's own closes it between the two, as that thread would.
    [Fact]
    public void An_entry_on_its_way_as_the_log_closes_is_dropped()
    {
        var path = Path.Combine(_data, "logs", "game.log");
        LogFile? log = null;
        // Reads the variable when it is called and not here, so it finds the log that is created
        // later.
        Action<LogEntry> closing = _ => log?.Dispose();
        // Handlers run in the order in which they were added, so this must come before the log is
        // made. A raise under way keeps its list of handlers, so the log still gets the entry
        // after it has been closed.
        EngineLog.Written += closing;
        try
        {
            log = new LogFile(path);
            EngineLog.Warning("as the log closes");
        }
        finally
        {
            EngineLog.Written -= closing;
            // On the usual path this is the second Dispose, which must do no harm; it matters when
            // something threw before the first.
            log?.Dispose();
        }

        Assert.DoesNotContain("as the log closes", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("logs", "The log's folder {0} is a file, not a folder.")]
    [InlineData("logs/game.log", "The log {0} is a folder, not a file.")]
    public void A_log_whose_file_or_folder_is_of_the_wrong_kind_is_told_as_such_and_left_as_it_was(
        string wrong, string message)
    {
        var misplaced = Path.Combine(_data, wrong);
        if (wrong == "logs")
            File.WriteAllText(misplaced, "a file");
        else
            Directory.CreateDirectory(misplaced);

        var failure = Assert.ThrowsAny<IOException>(() => new LogFile(Path.Combine(_data, "logs", "game.log")));

        Assert.Equal(string.Format(message, misplaced), failure.Message);
        Assert.Equal(wrong == "logs", File.Exists(misplaced));
        Assert.Equal(wrong != "logs", Directory.Exists(misplaced));
    }

    [Fact]
    public void A_folder_where_the_run_before_is_kept_is_told_as_such_and_the_last_log_is_left_as_it_was()
    {
        var path = Path.Combine(_data, "logs", "game.log");
        var previous = Path.Combine(_data, "logs", "game.previous.log");
        Directory.CreateDirectory(previous);
        File.WriteAllText(path, "the last run");

        var failure = Assert.ThrowsAny<IOException>(() => new LogFile(path));

        Assert.Equal($"The log of the run before, {previous}, is a folder, not a file.", failure.Message);
        // The failure must come before the last log is moved or emptied, or that run would be
        // lost.
        Assert.Equal("the last run", File.ReadAllText(path));
        Assert.True(Directory.Exists(previous));
    }
}
