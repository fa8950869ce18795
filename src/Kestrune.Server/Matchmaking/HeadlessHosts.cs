using System.Diagnostics;
using System.Text;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Server.Matchmaking;

/// <summary>
/// Starts the game without a window to host a match between people: one process for each match, given its match on the
/// command line, as an argument list and never through a shell. A host that outstays any match is stopped.
/// </summary>
internal sealed class HeadlessHosts(HeadlessHostSettings settings, string dataDirectory) : IDisposable
{
    /// <summary>
    /// The folders written last, so many of them, are kept with their hosts' logs, and as many of the older ones whose
    /// host failed. The others go when the next host starts, unless a host still runs there.
    /// </summary>
    internal const int KeptFolders = 20;

    /// <summary>Marks the folder of a host that ended with an error or was stopped, and says how.</summary>
    internal const string FailedFileName = "failed.txt";

    private readonly Lock _lock = new();

    /// <summary>Each host that has not been seen to end, with the full path of its folder.</summary>
    private readonly Dictionary<Process, string> _running = [];

    /// <summary>The folders that could not be removed, each told once.</summary>
    private readonly HashSet<string> _unremovable = [];

    /// <summary>Where the hosts find this server; set once it listens.</summary>
    public Uri? Backend { get; set; }

    /// <summary>A host that has not entered its match's room after so long will not.</summary>
    public TimeSpan EnterRoomWithin => settings.EnterRoomWithin;

    /// <summary>Holds a folder for each host, named for its match, with the host's data and logs.</summary>
    private string Folders => Path.Combine(dataDirectory, "hosts");

    /// <summary>Starts a host; gives its id, or null when no host can be started now.</summary>
    /// <param name="humans">How many people the host waits for.</param>
    public string? Start(MatchConfiguration match, int humans)
    {
        lock (_lock)
        {
            if (_running.Keys.Count(process => !process.HasExited) >= settings.MostHosts || Backend is null)
                return null;
            var folder = Path.Combine(Folders, match.MatchId);
            try
            {
                Prune();
                var process = Process.Start(StartInfo(match, humans, folder));
                if (process is null)
                    return null;
                Drain(process);
                _running[process] = Path.GetFullPath(folder);
                Watch(process);
                return IdOf(process);
            }
            catch (Exception failure) when (failure is IOException or System.ComponentModel.Win32Exception
                or UnauthorizedAccessException)
            {
                settings.LogError($"The headless host cannot be started: {failure.Message}");
                return null;
            }
        }
    }

    /// <summary>Whether the host of that id is still running.</summary>
    public bool IsRunning(string hostId)
    {
        lock (_lock)
            return _running.Keys.Any(process => IdOf(process) == hostId && !process.HasExited);
    }

    /// <summary>Stops the host of that id, if it still runs.</summary>
    public void Stop(string hostId)
    {
        lock (_lock)
        {
            foreach (var process in _running.Keys.Where(process => IdOf(process) == hostId && !process.HasExited))
                process.Kill(entireProcessTree: true);
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var process in _running.Keys.Where(process => !process.HasExited))
                process.Kill(entireProcessTree: true);
            _running.Clear();
        }
    }

    internal ProcessStartInfo StartInfo(MatchConfiguration match, int humans, string folder)
    {
        var info = new ProcessStartInfo(settings.Command[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var argument in settings.Command.Skip(1))
            info.ArgumentList.Add(argument);
        var configuration = Convert.ToBase64String(Encoding.UTF8.GetBytes(match.ToJson()));
        string[] arguments =
        [
            "-runHeadless", "-batchmode", "-nosound", "-quitOnMatchEnd",
            "-backend", Backend!.ToString(),
            "-dataDir", folder,
            "-email", "host-" + match.MatchId,
            "-matchConfiguration", configuration,
            "-autoStartMatchMinPlayers", humans.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "-autoStartMatchAfter", settings.WaitForPlayers.ToString("c"),
        ];
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        return info;
    }

    // The host keeps its own log in its folder. What it writes to its outputs is read and dropped, so that a full pipe
    // never stalls it.
    private static void Drain(Process process)
    {
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    private static string IdOf(Process process) => $"headless-{process.Id}";

    /// <summary>Stops the host when it is overdue, and marks its folder when it fails.</summary>
    private void Watch(Process process) => _ = Task.Run(async () =>
    {
        using (var overdue = new CancellationTokenSource(settings.LongestMatch))
        {
            try
            {
                await process.WaitForExitAsync(overdue.Token);
            }
            catch (OperationCanceledException)
            {
                settings.LogError($"The headless host {process.Id} has run too long and is stopped.");
                process.Kill(entireProcessTree: true);
                await process.WaitForExitAsync();
            }
        }

        Ended(process);
    });

    // The folder is marked before the host counts as ended, so that no start removes it in between. A host that the
    // server's own shutdown stops has not failed.
    private void Ended(Process process)
    {
        lock (_lock)
        {
            if (!_running.Remove(process, out var folder) || process.ExitCode == 0)
                return;
            try
            {
                Directory.CreateDirectory(folder);
                File.WriteAllText(
                    Path.Combine(folder, FailedFileName), $"The host ended with exit code {process.ExitCode}.\n");
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                settings.LogError(
                    $"The folder of the failed headless host {process.Id} cannot be marked: {failure.Message}");
            }
        }
    }

    private void Prune()
    {
        var hosts = new DirectoryInfo(Folders);
        if (!hosts.Exists)
            return;
        var keptFailed = 0;
        // A folder is written when its host starts, and when it fails. Not every system keeps the time it was made.
        var newestFirst = hosts.GetDirectories().OrderByDescending(folder => folder.LastWriteTimeUtc);
        foreach (var old in newestFirst.Skip(KeptFolders))
        {
            try
            {
                if (File.Exists(Path.Combine(old.FullName, FailedFileName)) && keptFailed++ < KeptFolders)
                    continue;
                if (IsInUse(old.FullName))
                    continue;
                old.Delete(recursive: true);
                _unremovable.Remove(old.FullName);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Each start tries again, and says so once: hosts must not stop starting for it.
                if (_unremovable.Add(old.FullName))
                    settings.LogError($"The folder of an old headless host cannot be removed: {failure.Message}");
            }
        }
    }

    // A host that this server started may not have taken its folder yet, or may have ended without its folder being
    // marked yet; one that an earlier run of the server started, before it was killed, may still hold its own. The
    // lock is only looked at: a lock file made here would outlive a folder that cannot be removed, and make it look
    // newly written.
    private bool IsInUse(string folder) =>
        _running.ContainsValue(folder) || FolderLock.IsHeldElsewhere(folder, FolderLock.GameFileName);
}
