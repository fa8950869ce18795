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
    /// <summary>The folders of so many finished hosts are kept, with their logs.</summary>
    private const int KeptFolders = 20;

    private readonly Lock _lock = new();
    private readonly List<Process> _running = [];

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
            _running.RemoveAll(process => process.HasExited);
            if (_running.Count >= settings.MostHosts || Backend is null)
                return null;
            var folder = Path.Combine(Folders, match.MatchId);
            try
            {
                Prune();
                var process = Process.Start(StartInfo(match, humans, folder));
                if (process is null)
                    return null;
                Drain(process);
                _running.Add(process);
                StopWhenOverdue(process);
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
            return _running.Exists(process => IdOf(process) == hostId && !process.HasExited);
    }

    /// <summary>Stops the host of that id, if it still runs.</summary>
    public void Stop(string hostId)
    {
        lock (_lock)
        {
            foreach (var process in _running.Where(process => IdOf(process) == hostId && !process.HasExited))
                process.Kill(entireProcessTree: true);
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var process in _running.Where(process => !process.HasExited))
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

    private void StopWhenOverdue(Process process) => _ = Task.Run(async () =>
    {
        using var overdue = new CancellationTokenSource(settings.LongestMatch);
        try
        {
            await process.WaitForExitAsync(overdue.Token);
        }
        catch (OperationCanceledException)
        {
            settings.LogError($"The headless host {process.Id} has run too long and is stopped.");
            process.Kill(entireProcessTree: true);
        }
    });

    private void Prune()
    {
        var hosts = new DirectoryInfo(Folders);
        if (!hosts.Exists)
            return;
        foreach (var old in hosts.GetDirectories().OrderByDescending(folder => folder.CreationTimeUtc).Skip(KeptFolders))
        {
            try
            {
                old.Delete(recursive: true);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A host that has outlasted so many later ones still runs there, and on Windows its lock on the folder
                // keeps the folder from being deleted. A later start deletes it; this one must not fail for it.
            }
        }
    }
}
