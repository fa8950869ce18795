/*
 * Runs the game against a backend whose answers pass through a faulty proxy, and checks that
 * failures end in a message or a recovery. A step typically spoils a request path, acts inside
 * Suffer, which waits for the expected error to be logged, checks what the player sees and mends
 * the proxy. The launches build on each other: FailInTheMenu ends with records the server has not
 * taken, and FindTheLessonRecorded expects them to be sent at the next start.
 */
using System.Text.Json.Nodes;
using Kestrune.Content.Tutorials;
using Kestrune.Core.Model;
using Kestrune.FeatureLogin.View;
using Kestrune.FeatureMainUI.Controller;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureTrophyRoad.Model;
using Kestrune.Orvel.Client.Core.Views;
using Kestrune.Orvel.StaticData.Definitions;
using static Kestrune.Playtest.FaultyProxy;

namespace Kestrune.Playtest;

public sealed class BackendFaultsScenario : Scenario
{
    private const string SignIn = "/v1/auth/";
    private const string Regions = "regions.json";
    private const string Manifest = "Manifest.json";
    /// <summary>
    /// Names both the request to spoil and the local file in which the game keeps the fetched data.
    /// </summary>
    private const string NewerData = "StaticData_0002.json";
    private const string MenuLessonRecords = "/tutorials/menu/";
    private const string TutorialMatchRecords = "/tutorials/ftue/";
    private const string FixedMatch = LocalPlayerDataUserJourney.FIXED_POST_FTUE_ARENA;

    public override string Name => "backend-faults";
    public override string Description => "Every way in which the backend fails ends in a message or a recovery";

    public override bool IsLong => true;
    /// <summary>
    /// The order matters: the third launch needs the records that the second leaves on disk.
    /// </summary>
    public override IReadOnlyList<Func<Player, Task>> Launches =>
        [
            Through(FailToSignIn), Through(FailInTheMenu), Through(FindTheLessonRecorded), Through(FailToFetchData),
            Through(FindTheServersClosed),
        ];

    private static async Task FailToSignIn(Player player, FaultyProxy proxy)
    {
        (string Path, Fault Fault, string Error)[] attempts =
        [
            ("/", Unreachable, "Unable to load region manifest"),
            (Regions, Malformed, "Json"),
            (SignIn, Unreachable, "HttpRequestException"),
            (SignIn, ServerError, "Internal Server Error"),
            (SignIn, Malformed, "Unable to deserialize payload"),
        ];
        foreach (var (path, fault, error) in attempts)
        {
            // The fault of the previous attempt has to go first, or it could strike before the one
            // under test. The first entry, for instance, spoils the broad path "/".
            proxy.Mend();
            proxy.Spoil(path, fault);
            await Suffer(player, error, () => player.Click("CONTINUE"));
            await player.See("Could not log in");
        }

        await player.LookAt("cannot-log-in");
        proxy.Mend();
        await player.Click("CONTINUE");

        proxy.Spoil("/identity/name", ServerError);
        await Suffer(player, "Internal Server Error", () => player.EnterName("Robin"));
        await player.See("could not be saved");
        proxy.Mend();
        await player.Click("CONFIRM");
        await player.SeeScreen<MainMenuView>();
    }

    /// <summary>
    /// Signing in comes first, and the renewal step unlocks the trophy road that the claims then
    /// use. The unrecorded lesson comes last, because its fault is left in place so that the record
    /// is still owed when the game closes.
    /// </summary>
    private static async Task FailInTheMenu(Player player, FaultyProxy proxy)
    {
        await SignInWithGapsInTheProfile(player, proxy);
        await RenewTheSessionAfterAFailure(player, proxy);
        await ClaimThroughFaults(player, proxy);
        await EndATutorialMatchThatCannotBeRecorded(player, proxy);
        await EndALessonThatCannotBeRecorded(player, proxy);
    }

    // A profile that comes while the record is owed does not undo the match; the game is closed before it is taken.
    private static async Task EndATutorialMatchThatCannotBeRecorded(Player player, FaultyProxy proxy)
    {
        var journey = player.Game.localPlayerData.userJourney;
        // Were the match completed already, the check after the new profile would prove nothing.
        Assert.False(journey.IsMapCompleted(FixedMatch));
        proxy.Spoil(TutorialMatchRecords, Unreachable);
        await Suffer(player, "HttpRequestException", () =>
        {
            journey.CompleteTutorialArena(FixedMatch);
            return Task.CompletedTask;
        });
        // An empty step is enough to bring a new profile. The error must be logged again, which
        // shows that the request still fails at that moment.
        await Suffer(player, "HttpRequestException", () => player.PrepareAccount(_ => Task.CompletedTask));
        // Reached through the game again and not through `journey`, so that it reads whatever the
        // new profile left in place.
        Assert.True(player.Game.localPlayerData.userJourney.IsMapCompleted(FixedMatch));
        Assert.Single(OwedLessonFiles(player));
        // Lifts this one fault.
        proxy.Mend(TutorialMatchRecords);
    }

    // The game is closed before the server could take the lesson's record.
    private static async Task EndALessonThatCannotBeRecorded(Player player, FaultyProxy proxy)
    {
        proxy.Spoil(MenuLessonRecords, Unreachable);
        await Suffer(player, "HttpRequestException", () =>
        {
            player.Game.localPlayerData.menuTutorial.AddTutorialToCompletedList(MenuLessons.LevelRewards);
            return Task.CompletedTask;
        });
        // Still a single file, though a match and a lesson are now owed; the next launch expects
        // one request for each.
        Assert.Single(OwedLessonFiles(player));
    }

    // The next start sends the records, and neither the lesson nor the match is given again.
    private static async Task FindTheLessonRecorded(Player player, FaultyProxy proxy)
    {
        await player.ReachMainMenu();
        // Both are checked before waiting for the server, so the local answer must be right from
        // the start.
        Assert.True(player.Game.localPlayerData.menuTutorial.HasPlayedTutorial(MenuLessons.LevelRewards));
        Assert.True(player.Game.localPlayerData.userJourney.IsMapCompleted(FixedMatch));
        await player.Until(() => OwedLessonFiles(player).Length == 0, "the records are taken");
        // Exactly one request each: a record that is sent twice fails here as well as one that is
        // not sent.
        Assert.Equal((1, 1), (proxy.RequestsFor(MenuLessonRecords), proxy.RequestsFor(TutorialMatchRecords)));
        PrivatePlayerTutorialsView? recorded = null;
        // Asks the server for its own view, since the local data would say "completed" even if
        // nothing had arrived.
        await player.PrepareAccount(async api => recorded = (await api.Authentication.GetSelfAsync()).Tutorials);
        Assert.Contains(MenuLessons.LevelRewards, recorded!.CompletedMenuTutorials);
        Assert.Contains(FixedMatch, recorded.CompletedFtueMatches);
    }

    /// <summary>
    /// An empty result means that nothing is owed. Subfolders are not searched.
    /// </summary>
    private static string[] OwedLessonFiles(Player player) =>
        Directory.GetFiles(player.World.Data.Root, "owed-lessons-*.json");

    private static async Task SignInWithGapsInTheProfile(Player player, FaultyProxy proxy)
    {
        // The real answer is fetched and then thinned out, so the menu must open although whole
        // sections of the profile are null.
        proxy.Spoil(SignIn, Edits(answer =>
        {
            var profile = answer["profile"]!;
            profile["gameplaySetup"]!["heroId"] = profile["stats"] = profile["dailyRewards"] = null;
            profile["ascension"] = profile["battlePass"] = profile["inventory"] = profile["trophyRoad"] = null;
            // Two o'clock at +02:00 is midnight UTC, so the ticks must equal those of 2031-01-01
            // 00:00. A client that ignored the offset would be two hours off.
            profile["progression"]!["xpBoostExpiresAt"] = "2031-01-01T02:00:00+02:00";
        }));
        await player.Click("CONTINUE");
        await player.SeeScreen<MainMenuView>();
        Assert.Equal(
            new DateTime(2031, 1, 1).Ticks, player.Game.localPlayerData.stats.progression.xpBoosterExpirationUtcTicks);
    }

    // The first request renews the session. When that fails its answer still counts, and the next one tries again.
    private static async Task RenewTheSessionAfterAFailure(Player player, FaultyProxy proxy)
    {
        proxy.Mend();
        proxy.Spoil(Regions, ServerError);
        await Suffer(player, "Unable to load region manifest", () => player.PrepareAccount(async api =>
        {
            await api.Cheats.UnlockFeatureAsync(GameFeature.TrophyRoad);
            await api.Cheats.AddTrophiesAsync(200);
        }));
        // The region check failed, yet the answer to the cheat must have been taken over.
        Assert.Equal(200, player.Game.localPlayerData.trophyRoad.data.trophies);
        proxy.Mend();
        var checks = proxy.RequestsFor(Regions);
        await player.PrepareAccount(_ => Task.CompletedTask);
        await player.PrepareAccount(_ => Task.CompletedTask);
        // Two requests may cause one check between them: the first renews the session that failed
        // to renew before, and the second must find it renewed.
        Assert.Equal(checks + 1, proxy.RequestsFor(Regions));
    }

    private static async Task ClaimThroughFaults(Player player, FaultyProxy proxy)
    {
        var road = player.Game.components.Get<TrophyRoad>();
        var claims = 0;
        road.onRewardClaimed += _ => claims++;
        var silver = player.Game.localPlayerData.economy.BalanceOf(CurrencyUtils.SILVER_ID);
        proxy.Spoil("/auth/self", ServerError);
        // Mixes a currency the game is expected to complain about with one it knows. With 100
        // silver before, the screen must show 877, so the odd item may not spoil the rest.
        proxy.Spoil("/claim", Grants(("currency_pearls", 3), (CurrencyUtils.SILVER_ID, 777)));
        using (player.Provoke("currency_pearls"))
            await Suffer(player, "Internal Server Error", () => Claim(0));
        await player.Collect();
        await player.See($"{silver + 777}");

        proxy.Mend();
        // The claim must be answered even when the notifications are missing altogether.
        proxy.Spoil("/claim", Edits(answer => answer["notifications"] = null));
        await Claim(1);
        await FailBehindTheWaitingOverlay(player, proxy, road);

        // The milestone's index doubles as the number of claims answered before it: Claim(0) waits
        // for the first answer, Claim(1) for the second. Claims therefore have to be made in order
        // from 0.
        Task Claim(int milestone)
        {
            road.ClaimReward(road.AllMilestones[milestone]);
            return player.Until(() => claims > milestone, "the claim is answered");
        }
    }

    private static async Task FailBehindTheWaitingOverlay(Player player, FaultyProxy proxy, TrophyRoad road)
    {
        var waiting = player.Game.components.Get<WaitingUIController>();
        var acknowledged = 0;
        proxy.Spoil("/claim", Unreachable);
        // Starting while the overlay still serves the last claim would mix the two requests up.
        await player.Until(() => waiting.state == WaitingUIController.WaitingUIState.Ready, "the last claim is over");
        await Suffer(player, "HttpRequestException", async () =>
        {
            // Not made through Claim, which would wait for an answer that cannot come.
            road.ClaimReward(road.AllMilestones[2]);
            await player.See(WaitingUIController.RequestFailed);
        });
        await player.LookAt("request-failed");
        await Acknowledge();

        // Drives the overlay directly, with no request behind it, so that nothing but the timeout
        // can end the wait.
        waiting.StartWaiting(showDelay: 1, timeout: 2, () => acknowledged++);
        await player.See("Request timed out.");
        await Acknowledge();
        Assert.Equal(1, acknowledged);
        // Opening and closing another screen shows that the overlay no longer blocks clicks.
        await player.Click("Settings button");
        await player.Click("Back button");
        await player.SeeScreen<MainMenuView>();

        async Task Acknowledge()
        {
            await player.Click("OK");
            await player.Until(() => waiting.state == WaitingUIController.WaitingUIState.Ready, "the overlay is gone");
        }
    }

    private static async Task FailToFetchData(Player player, FaultyProxy proxy)
    {
        var (library, folder) = (player.World.Library, player.World.Data);
        // Intact data, kept to be served later whole or cut short.
        var data = library.Get<string>("StaticData_0001");
        library.Remove("Manifest");
        // Replaces the built-in manifest by one that sends the game to the remote data.
        library.Add("Manifest", () => ManifestFor("0001"));

        proxy.Spoil(Manifest, ServerError);
        await player.See(RestartOffer);
        await player.LookAt("no-static-data");

        // The version becomes part of a file name, so one that contains a path must be refused.
        proxy.Spoil(Manifest, Says(ManifestFor("../preferences")));
        await Suffer(player, "no plain name", () => Restart(player));
        await player.See(RestartOffer);

        proxy.Spoil(Manifest, Says(ManifestFor("0002")));
        proxy.Spoil(NewerData, Says(data[..^200]));
        await Suffer(player, "JsonReaderException", () => Restart(player));
        await player.See(RestartOffer);
        // Data cut short by 200 characters does not parse, and must not have been stored, or the
        // next start would read it.
        Assert.Null(folder.ReadText(NewerData));

        // Now a damaged copy lies on disk. The game has to notice, fetch the data again and
        // overwrite the file, which the comparison below confirms.
        folder.WriteText(NewerData, data[..1000]);
        proxy.Spoil(NewerData, Says(data));
        await Restart(player);
        await player.ReachMainMenu();
        Assert.Equal(data, folder.ReadText(NewerData));

        proxy.Spoil(NewerData, Unreachable);
        // With the download unreachable, the copy just stored must carry the start as far as the
        // login screen.
        player.Game.RestartApp(0);
        await player.SeeScreen<LoginScreenView>();

        static string ManifestFor(string version) =>
            $$"""{ "useLocalData": false, "versionMap": [{ "gameVersion": "1.0", "dataVersion": "{{version}}" }] }""";
    }

    private static async Task FindTheServersClosed(Player player, FaultyProxy proxy)
    {
        proxy.Spoil(Regions, RegionWith("maintenance"));
        await player.Click("RETRY");
        await player.LookAt("maintenance");
        Assert.True(player.Sees("closed for maintenance"));
        proxy.Mend();
        await player.Click("RETRY");
        await player.ReachMainMenu();

        proxy.Spoil(Regions, RegionWith("outOfDate"));
        // The game is already running here; the request makes it check the regions again and find
        // the flag.
        await player.PrepareAccount(_ => Task.CompletedTask);
        await player.See("out of date");
        await player.LookAt("outdated");
        await player.Click("QUIT");
        Assert.NotNull(player.World.ExitCode);

        // Sets the flag on the first entry of the manifest's first list and leaves the rest as
        // served.
        static Fault RegionWith(string flag) =>
            Edits(manifest => manifest.AsObject().First().Value![0]![flag] = true);
    }

    private static string RestartOffer => Kestrune.FeatureBackend.Controller.RemoteRequestUIHandler.GENERAL_ERROR;

    /// <summary>
    /// Swaps the notifications of a real answer: the server carries out the claim, while the game
    /// is told of these items instead.
    /// </summary>
    private static Fault Grants(params (string Id, int Amount)[] items) => Edits(answer =>
        answer["notifications"] = new JsonObject
        {
            ["gaveItems"] = new JsonArray(
                [.. items.Select(
                    item => new JsonObject { ["id"] = item.Id, ["amount"] = item.Amount, ["type"] = "Currency" })]),
        });

    /// <summary>Takes a step that must end in that error being logged.</summary>
    private static async Task Suffer(Player player, string error, Func<Task> step)
    {
        // Listening starts before the step, so an error logged during it counts. The wait
        // afterwards covers errors that are logged only once the step has returned.
        using var logged = player.Provoke(error);
        await step();
        await player.Until(() => logged.Count > 0, $"\"{error}\" is logged");
    }

    private static async Task Restart(Player player)
    {
        var old = player.Game;
        await player.Click("RESTART");
        // Game.Current may be null or still the old game for a while, so a different, non-null
        // game is what proves the restart.
        await player.Until(() => Game.Current is { } game && game != old, "the game restarts");
    }
}
