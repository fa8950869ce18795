/*
 * Tests how game hosts without a display are started, and which of their data folders are removed
 * when another one starts. The first test only inspects the start information. The others start
 * real processes that just sleep, and make the folders themselves with chosen write times, because
 * age, a held lock and a failure mark decide what is kept. Each test has its own data directory,
 * deleted after its hosts are disposed of.
 */
using System.Collections.Concurrent;
using System.Text;
using Kestrune.Orvel.Matchmaking.Client.Models;
using Kestrune.Server.Matchmaking;

namespace Kestrune.Server.Tests;

public sealed class HeadlessHostsTests : IDisposable
{
    private static readonly Uri Backend = new("http://127.0.0.1:30990/");

    private readonly string _data = Directory.CreateTempSubdirectory("kestrune-hosts-").FullName;
    private readonly ConcurrentQueue<string> _errors = [];

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_host_gets_its_match_and_the_options_of_a_headless_run_as_separate_arguments()
    {
        var settings = new HeadlessHostSettings { Command = ["dotnet", "/games/Kestrune.dll"] };
        using var hosts = new HeadlessHosts(settings, "/data") { Backend = Backend };
        // The quotes, semicolon and spaces would break a command line put together as text. Here
        // they have to come back unchanged from the encoded match configuration.
        var player = QueuedPlayers.Human("Bo \"; rm -rf /", level: 2, team: 1);

        var start = hosts.StartInfo(new MatchConfiguration("m1", "CrownIsle", [player]), humans: 1, "/data/hosts/m1");

        Assert.False(start.UseShellExecute);
        Assert.Equal("dotnet", start.FileName);
        var arguments = start.ArgumentList.ToList();
        Assert.Equal("/games/Kestrune.dll", arguments[0]);
        Assert.Superset(
            new HashSet<string> { "-runHeadless", "-batchmode", "-quitOnMatchEnd" }, arguments.ToHashSet());
        Assert.Equal("http://127.0.0.1:30990/", After("-backend"));
        Assert.Equal(("/data/hosts/m1", "1"), (After("-dataDir"), After("-autoStartMatchMinPlayers")));
        var match = MatchConfiguration.FromJson(Encoding.UTF8.GetString(Convert.FromBase64String(After("-matchConfiguration"))))!;
        Assert.Equal(("m1", "CrownIsle", "Bo \"; rm -rf /"), (match.MatchId, match.ArenaId, match.Players[0].PlayerName));

        // The value of an option is the argument right after it. For a missing option IndexOf
        // gives -1, so this returns the first argument and the comparison fails.
        string After(string option) => arguments[arguments.IndexOf(option) + 1];
    }

    // Older than the folders of the hosts started last: one whose host still runs, one that a game holds (a host left
    // running by a server that was killed), and two whose hosts have ended.
    [Fact]
    public async Task A_new_host_removes_the_old_folders_of_ended_hosts_and_keeps_those_still_in_use()
    {
        using var hosts = Hosts();
        var running = hosts.Start(Match("running"), humans: 1)!;
        // Makes the folder as well as dating it, since the sleeping process writes nothing. For
        // the same reason "next" and "last" are missing from the lists below.
        Made("running", minutesAgo: 100);
        var orphan = FolderLock.TryTake(FolderOf("orphan"), FolderLock.GameFileName)!;
        Made("orphan", minutesAgo: 99);
        // The inner folder makes sure that a folder with content is removed too. It has to be made
        // before the dating, as adding it changes the write time.
        Directory.CreateDirectory(Path.Combine(FolderOf("ended-1"), "logs"));
        Made("ended-1", minutesAgo: 98);
        Made("ended-2", minutesAgo: 97);
        var later = MadeInTurn("later", fromMinutesAgo: 20);

        Assert.NotNull(hosts.Start(Match("next"), humans: 1));
        Assert.Equal([.. later, "orphan", "running"], Folders());

        // Stopped by the server, the host has failed: its folder is marked now, and so outlasts later ones.
        hosts.Stop(running);
        orphan.Dispose();
        var failed = Path.Combine(FolderOf("running"), HeadlessHosts.FailedFileName);
        // The mark is written some time after the stop, so the test looks every 10 ms and gives up
        // after 2000 tries, at least 20 seconds.
        for (var tries = 0; !File.Exists(failed); tries++)
        {
            Assert.True(tries < 2000, "The stopped host's folder is never marked.");
            await Task.Delay(10);
        }

        Assert.NotNull(hosts.Start(Match("last"), humans: 1));
        // The mark has made "running" the folder written last, so it takes one of the kept places
        // and the oldest, later-01, goes. The orphan goes as well, now that its lock is released.
        Assert.Equal([.. later.Skip(1), "running"], Folders());
        Assert.StartsWith("The host ended with exit code ", File.ReadAllText(failed));
        Assert.Empty(_errors);
    }

    /// <summary>
    /// Failed folders are counted apart from the others. All of them are older than the "later"
    /// ones and would go by age alone; only failed-00, one more than are kept, is removed along
    /// with the ended one.
    /// </summary>
    [Fact]
    public void The_folders_of_as_many_failed_hosts_outlast_the_folders_written_last()
    {
        using var hosts = Hosts();
        Made("ended", minutesAgo: 100);
        Made("failed-00", minutesAgo: 99, failed: true);
        var failed = MadeInTurn("failed", fromMinutesAgo: 60, failed: true);
        var later = MadeInTurn("later", fromMinutesAgo: 20);

        Assert.NotNull(hosts.Start(Match("next"), humans: 1));
        Assert.Equal([.. failed, .. later], Folders());
        Assert.Empty(_errors);
    }

    private HeadlessHosts Hosts() => new(
        new HeadlessHostSettings { Command = ["sh", "-c", "sleep 600"], LogError = _errors.Enqueue }, _data)
    {
        Backend = Backend,
    };

    private static MatchConfiguration Match(string id) =>
        new(id, "CrownIsle", [QueuedPlayers.Human("Bo", level: 2, team: 1)]);

    private void Made(string name, int minutesAgo, bool failed = false)
    {
        var folder = Directory.CreateDirectory(FolderOf(name));
        if (failed)
            File.WriteAllText(Path.Combine(folder.FullName, HeadlessHosts.FailedFileName), "");
        // Set last, because writing the mark into the folder would renew its write time.
        folder.LastWriteTimeUtc = DateTime.UtcNow.AddMinutes(-minutesAgo);
    }

    /// <summary>Makes as many folders as are kept, named from 01 up, a minute apart.</summary>
    private List<string> MadeInTurn(string name, int fromMinutesAgo, bool failed = false)
    {
        var names = Enumerable.Range(1, HeadlessHosts.KeptFolders).Select(number => $"{name}-{number:00}").ToList();
        // The first name is the oldest, so the names sort by age too. Starting 20 minutes ago,
        // more than 21 folders would reach into the future.
        for (var index = 0; index < names.Count; index++)
            Made(names[index], fromMinutesAgo - index, failed);
        return names;
    }

    private string FolderOf(string match) => Path.Combine(_data, "hosts", match);

    /// <summary>
    /// Sorted by ordinal value, since the system lists directories in no fixed order and the tests
    /// compare whole lists.
    /// </summary>
    private List<string> Folders() =>
    [
        .. Directory.GetDirectories(Path.Combine(_data, "hosts")).Select(folder => Path.GetFileName(folder))
            .Order(StringComparer.Ordinal),
    ];
}
