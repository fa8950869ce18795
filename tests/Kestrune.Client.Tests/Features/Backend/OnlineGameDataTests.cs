using Kestrune.Orvel.StaticData;

namespace Kestrune.Client.Tests;

public sealed class OnlineGameDataTests : ShellTest
{
    private readonly ManifestServer _server = new();

    public OnlineGameDataTests() =>
        Game.environmentConfig = new()
        {
            StaticDataRootUri = $"http://{_server.Address}/",
            StaticDataManifestName = "Manifest.json",
        };

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    // The version names a file of the data folder and a download, so only a plain name may pass.
    [Theory]
    [InlineData("0001", true)]
    [InlineData("2.1_rc-3", true)]
    [InlineData("../preferences", false)]
    [InlineData("..", false)]
    [InlineData("1..2", false)]
    [InlineData("data/0001", false)]
    [InlineData(@"data\0001", false)]
    [InlineData("0001\n", false)]
    [InlineData("", false)]
    public void A_data_version_is_taken_only_as_a_plain_name(string version, bool taken)
    {
        var manifest = new StaticDataManifest(useLocalData: false, [new("1.0", version)]);
        if (taken)
            Assert.Equal(version, OnlineGameData.DataVersionOf(manifest));
        else
            Assert.Throws<InvalidDataException>(() => OnlineGameData.DataVersionOf(manifest));
    }

    // The remote manifest names "0001", which is built in, or "0002", which has to be downloaded. At a restart the
    // old game may still be waiting for either: its data and its failure are nobody's any more, and a restart that
    // is offered for them would be the next game's.
    [Theory]
    [InlineData("", "0002", 200, 200, "loaded titleDataLoaded; cached True; told 0, logged 0")]
    [InlineData("", "0002", 503, 0, "none ; cached False; told 1, logged 1")]
    [InlineData("", "0002", 200, 503, "none ; cached False; told 1, logged 1")]
    [InlineData("manifest", "0001", 200, 0, "none ; cached False; told 0, logged 0")]
    [InlineData("manifest", "0002", 503, 0, "none ; cached False; told 0, logged 0")]
    [InlineData("data", "0002", 200, 200, "none ; cached False; told 0, logged 0")]
    [InlineData("data", "0002", 200, 503, "none ; cached False; told 0, logged 0")]
    public void Remote_data_that_comes_after_the_game_is_shut_down_is_not_acted_on(
        string shutDownBefore, string version, int manifestStatus, int dataStatus, string expected)
    {
        World.Library.Remove("Manifest");
        World.Library.Add("Manifest", () => Manifest("0001"));
        var told = 0;
        Game.events.onLoginDatabaseFailed += _ => told++;
        // The fetch begins on the world's main thread, as it does in the game.
        Step(0);
        Add(new OnlineGameData(Game));

        if (shutDownBefore == "manifest")
            Game.Dispose();
        var served = Task.Run(async () =>
        {
            await _server.Answer(Manifest(version), manifestStatus);
            if (dataStatus != 0)
                await _server.Answer(BuiltInData, dataStatus, shutDownBefore == "data" ? ShutDown : null);
        });

        // A frame waits for every request that it makes, and runs what awaits each.
        Step();
        PlayUntilDone(served);
        Assert.Null(served.Exception);
        var logged = TakeErrors().Count + TakeWarnings().Count;
        var cacheFile = StaticDataUtils.GetFileNameForVersion(version, withExtension: true);
        var cached = World.Data.ReadText(cacheFile) is not null;
        var loaded = Game.staticDataHandler is null ? "none" : "loaded";
        Assert.Equal(expected, $"{loaded} {string.Join(' ', Meta.Set)}; cached {cached}; told {told}, logged {logged}");
    }

    private static string Manifest(string version) =>
        $"{{'UseLocalData': false, 'VersionMap': [{{'GameVersion': '1.0', 'DataVersion': '{version}'}}]}}";

    /// <summary>Shuts the game down in the frame that waits for the data, as a restart may.</summary>
    private Task ShutDown()
    {
        var done = new TaskCompletionSource();
        World.MainThread.Post(_ =>
        {
            Game.Dispose();
            done.SetResult();
        }, null);
        return done.Task;
    }
}
