using System.Text;
using Kestrune.Orvel.Matchmaking.Client.Models;
using Kestrune.Server.Matchmaking;

namespace Kestrune.Server.Tests;

public sealed class HeadlessHostsTests
{
    [Fact]
    public void A_host_gets_its_match_and_the_options_of_a_headless_run_as_separate_arguments()
    {
        var settings = new HeadlessHostSettings { Command = ["dotnet", "/games/Kestrune.dll"] };
        using var hosts = new HeadlessHosts(settings, "/data") { Backend = new Uri("http://127.0.0.1:30990/") };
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

        string After(string option) => arguments[arguments.IndexOf(option) + 1];
    }
}
