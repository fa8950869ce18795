/*
 * Tests the server as a whole, over HTTP and through its files: manifests, refusals, requests that
 * arrive together, and starts that must fail. The base class runs one server on a folder of its
 * own with an account signed in, and the tests use it through a raw HTTP client, where they need
 * the bare response, or through the typed client, which throws on an error. Tests that touch the
 * database file stop the server first, while those that need a second server give it another
 * folder, since a running server holds the lock on its own. Errors that the server logs are
 * collected in a queue that the tests empty.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Cobbleset.Client;
using Kestrune.Server.StaticData;
using Kestrune.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Tests;

public sealed class LocalServerTests : ServerTest
{
    private string DatabasePath => Path.Combine(Folder, Database.FileName);

    /// <summary>A second server beside the running one needs a data folder of its own.</summary>
    private ServerSettings Elsewhere => Settings with { DataDirectory = Path.Combine(Folder, "elsewhere") };

    [Fact]
    public async Task The_manifests_lead_a_stranger_to_the_gateway_and_the_static_data()
    {
        // This client never signs in, so both manifests and the data file have to be open to
        // callers without a session.
        var stranger = NewClient();

        var regions = JsonNode.Parse(await stranger.GetStringAsync(Server.RegionManifestUri))!;
        var region = regions[StaticDataFiles.GameVersion]![0]!;
        var manifest = JsonNode.Parse(await stranger.GetStringAsync($"{Server.StaticDataRootUri}/Manifest.json"))!;
        // The manifest's version map gives the data version, and that version is part of the name
        // of the file to fetch.
        var file = $"{Server.StaticDataRootUri}/StaticData_{manifest["versionMap"]![0]!["dataVersion"]}.json";

        Assert.True(Server.Address.IsLoopback);
        Assert.Equal(LocalServer.RegionId, (string?)region["id"]);
        Assert.Equal(Server.Address, new Uri((string)region["endpoints"]!["gateway"]!));
        Assert.Contains("\"Spring\"", await stranger.GetStringAsync(file));
    }

    [Theory]
    [InlineData("GET", "/static-data/..%2Fbackend.db", null, 404)]
    [InlineData("GET", "/v1/nothing", null, 404)]
    [InlineData("GET", "/v1/match/end", null, 405)]
    [InlineData("POST", "/v1/match/end", null, 400)]
    [InlineData("POST", "/v1/match/end", "{}", 400)]
    [InlineData("POST", "/v1/auth/sign-in/alias", "null", 400)]
    [InlineData("POST", "/v1/auth/sign-in/alias", """{"createAccount":true}""", 400)]
    [InlineData("PUT", "/v1/self/identity/name", """{"newDisplayName":"abc\ud800"}""", 400)]
    [InlineData("PUT", "/v1/gameplay/setup", "{\"heroId\":", 400)]
    [InlineData("PUT", "/v1/client-storage/flags/2147483648", null, 400)]
    [InlineData("PUT", "/v1/client-storage/flags/-1", null, 400)]
    [InlineData("POST", "/v1/progression/reward/first/claim", null, 400)]
    [InlineData("POST", "/v1/progression/reward/-1/claim", null, 404)]
    [InlineData("POST", "/v1/battlepass/Spring/tier/0/claim/1", null, 404)]
    [InlineData("POST", "/v1/debug/features/Flying", null, 404)]
    [InlineData("POST", "/v1/debug/bundles/silver/-1", null, 400)]
    [InlineData("PUT", "/v1/debug/time-travel/global", """{"delta":"10675199.00:00:00"}""", 400)]
    public async Task A_bad_request_gets_problem_details(string verb, string path, string? body, int status)
    {
        // The profile is compared as text before and after, so a request that was refused but
        // changed something on the way fails the test.
        var before = await ProfileText();
        var content = body is null ? null : new StringContent(body);

        var response = await Http.SendAsync(new HttpRequestMessage(new HttpMethod(verb), path) { Content = content });

        Assert.Equal(status, (int)response.StatusCode);
        Assert.Equal(status, (int?)JsonNode.Parse(await response.Content.ReadAsStringAsync())!["status"]);
        Assert.Equal(before, await ProfileText());
    }

    [Fact]
    public async Task Fifty_copies_of_one_claim_grant_it_once()
    {
        // 100 experience is enough to open reward 0, which pays 100 silver. A second grant would
        // show in the balance as 200.
        await Api.Cheats.AddExperienceAsync(100);

        var responses = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(_ => Http.PostAsync("/v1/progression/reward/0/claim", null)));

        Assert.Single(responses, response => response.IsSuccessStatusCode);
        Assert.Equal(49, responses.Count(response => response.StatusCode == HttpStatusCode.Conflict));
        Assert.Equal(100, await Balance(Silver));
    }

    [Fact]
    public async Task Fifty_copies_of_one_match_report_pay_it_once()
    {
        // The report is built once, because all fifty calls have to speak of the same match.
        var report = Report(Figures());

        var results = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Play(report)));
        var profile = await Profile();

        // The repeats do not fail: each gets the result of the one call that was credited,
        // including the experience held before it.
        Assert.Single(results.DistinctBy(result => (result.TotalXp, result.HeroPoints, result.PreviousAccumulatedXp)));
        Assert.Equal(1, profile.Stats.TotalGamesPlayer);
        Assert.Equal(results[0].TotalXp, profile.Progression.AccumulatedExperience);
        Assert.Equal(results[0].HeroPoints, profile.Inventory.Heroes["Knight"].Points);
    }

    [Fact]
    public async Task Concurrent_purchases_cannot_overdraw_the_wallet()
    {
        await Api.Cheats.AddAbilityPointsAsync("FireBall", 1000);
        // The first two levels cost 40 and 70 silver. The 69 left over are one short of paying the
        // second price again, so a request that checked an outdated balance or level would show as
        // a third success or a different rest.
        await Api.Cheats.GiveBundleAsync("silver", 40 + 70 + 69);

        var responses = await Task.WhenAll(
            Enumerable.Range(0, 20).Select(_ => Http.PostAsync("/v1/ability/FireBall/level-up", null)));

        Assert.Equal(2, responses.Count(response => response.IsSuccessStatusCode));
        Assert.Equal(69, await Balance(Silver));
    }

    [Fact]
    public async Task Debug_operations_are_not_served_unless_allowed()
    {
        // The running server holds the lock on the data folder, so it has to stop before another
        // can start there with other settings.
        Stop();
        await StartAndSignIn(Settings with { AllowDebug = false });

        await Refused(404, () => Api.Cheats.AddExperienceAsync(1));
        await Refused(404, () => Api.Cheats.GetTimeOffsetsAsync());
    }

    /// <summary>
    /// From byte 0 the damage takes the SQLite header with it. From byte 4096 the header stays
    /// whole, so the file still looks like a database and the damage has to be found further in.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_database_stops_the_start_and_is_left_as_it_is(int damagedFrom)
    {
        Stop();
        var bytes = File.ReadAllBytes(DatabasePath);
        bytes.AsSpan(damagedFrom).Fill(0x55);
        File.WriteAllBytes(DatabasePath, bytes);

        var error = Assert.Throws<ServerException>(() => LocalServer.Start(Settings));

        Assert.Contains(DatabasePath, error.Message);
        // Comparing the bytes shows that the failed start neither repaired the file nor put a new
        // one in its place.
        Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
    }

    [Fact]
    public void A_database_that_cannot_be_written_stops_the_start_and_is_left_as_it_is()
    {
        Stop();
        var bytes = File.ReadAllBytes(DatabasePath);
        bytes[18] = 3; // a format version that this library may read but not write, as if the file were read-only
        File.WriteAllBytes(DatabasePath, bytes);

        var error = Assert.Throws<ServerException>(() => LocalServer.Start(Settings));

        // Error 8 is SQLite's code for an attempt to write a read-only database.
        Assert.Contains($"{DatabasePath} cannot be used: SQLite Error 8", error.Message);
        Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
    }

    [Fact]
    public async Task A_damaged_account_is_an_error_and_is_not_replaced()
    {
        // Sent over raw HTTP to get at the cookie: its value, between the equals sign and the
        // first semicolon, is the session that must not turn up in the log. It has to come before
        // the damage, after which signing in fails.
        var signIn = await Http.PostAsync("/v1/auth/sign-in/alias", new StringContent("""{"accountAlias":"robin"}"""));
        var session = signIn.Headers.GetValues("Set-Cookie").Single().Split(';')[0].Split('=')[1];
        // Without pooling, disposing of the connection closes the file at once and leaves no
        // handle open on it.
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        connection.Run("UPDATE accounts SET state = '{oops'");

        // The sign-in may create an account, so a server that took unreadable state for a missing
        // account would make a new one here.
        var error = await Assert.ThrowsAsync<APIErrorException>(
            () => Api.Authentication.SignInWithUnsafeAccountAliasAsync(new("robin", true)));

        Assert.Equal(500, error.Problem?.Status);
        Assert.True(LoggedErrors.TryDequeue(out var logged));
        Assert.Contains($"{PlayerId} is damaged", logged);
        Assert.DoesNotContain(session, logged);
        // The states of all accounts are joined into one text, so an added account would show as
        // well as a replaced state.
        Assert.Equal("{oops", connection.Run("SELECT group_concat(state) FROM accounts"));
    }

    [Theory]
    [InlineData("\"gemPrice\": 100", "\"gemPrice\": \"dear\"", "cannot be read at line")]
    [InlineData("\"bonusCodeName\": \"tokens\"", "\"bonusCodeName\": \"typo\"", "there is no bundle 'typo'")]
    [InlineData("\"id\": \"silver\", \"low\"", "\"id\": \"premium\", \"low\"", "'premium' contains itself")]
    [InlineData("\"name\": \"gems\"", "\"name\": \"Silver\"", "the bundle 'Silver' twice")]
    [InlineData("\"calendars\": [", "\"calendars\": [null, ", "an empty entry at $.dailyRewards.calendars[0]")]
    [InlineData("\"leagues\": [", "\"leagues\": [null, ", "an empty entry at $.trophyRoad.leagues[0]")]
    [InlineData("\"itemData\": [", "\"itemData\": [null, ", "an empty entry at $.bundles.bundles[0].itemData[0]")]
    public void A_slip_in_the_static_data_stops_the_start(string right, string wrong, string message)
    {
        // If the sample data no longer holds the text to replace, nothing is changed, the server
        // starts and the test fails, so these pairs have to follow the sample.
        var settings = Elsewhere with { StaticData = SampleData(text => text.Replace(right, wrong)) };

        Assert.Contains(message, Assert.Throws<ServerException>(() => LocalServer.Start(settings)).Message);
    }

    [Fact]
    public void A_port_in_use_is_a_clear_error()
    {
        // The data folder is a separate one, because on the shared folder the lock would stop the
        // start before the port was tried.
        var settings = Elsewhere with { Endpoint = new IPEndPoint(IPAddress.Loopback, Server.Address.Port) };

        Assert.StartsWith("Cannot listen", Assert.Throws<ServerException>(() => LocalServer.Start(settings)).Message);
    }

    [Fact]
    public void A_room_port_in_use_is_a_clear_error_that_says_how_to_serve_elsewhere()
    {
        using var holder = HoldUdpOfAFreeTcpPort();
        var taken = (IPEndPoint)holder.Client.LocalEndPoint!;
        var settings = Elsewhere with { Endpoint = taken };

        var error = Assert.Throws<ServerException>(() => LocalServer.Start(settings)).Message;

        Assert.StartsWith($"Cannot host rooms on UDP {taken}: ", error);
        Assert.EndsWith("serve on another: -listen IP:PORT.", error);
    }

    /// <summary>
    /// The three cases are the folder of the running server, a path that is the database file
    /// itself, and a path that leads through that file. The {0} is filled with the full path.
    /// </summary>
    [Theory]
    [InlineData("", "Another server is using the data folder {0}. Start this one with a folder of its own")]
    [InlineData(Database.FileName, "The data folder {0} is a file, not a folder.")]
    [InlineData(Database.FileName + "/below", "The data folder {0} cannot be made or written: ")]
    public async Task A_data_folder_that_cannot_be_had_stops_a_second_server_in_one_line(string folder, string problem)
    {
        var directory = Path.GetFullPath(Path.Combine(Folder, folder));
        var settings = Settings with { DataDirectory = directory };

        var error = Assert.Throws<ServerException>(() => LocalServer.Start(settings));

        Assert.StartsWith(string.Format(problem, directory), Assert.Single(error.Message.Split('\n')));
        // The first server must still answer with the same account after the failed start beside
        // it.
        Assert.Equal(PlayerId, (await Profile()).Id);
    }

    [Fact]
    public async Task The_lock_file_that_a_server_leaves_blocks_no_later_one_and_a_folder_beside_it_is_free()
    {
        Stop();
        // The file stays behind after a stop, so its presence alone does not mean that the folder
        // is in use; only a lock held on it does.
        Assert.True(File.Exists(Path.Combine(Folder, Database.LockFileName)));

        await StartAndSignIn(Settings);
        using var beside = LocalServer.Start(Elsewhere);

        Assert.Equal(PlayerId, (await Profile()).Id);
        Assert.NotEqual(Server.Address, beside.Address);
    }

    // What it took from now on would be lost when it stops, and the next start begins afresh: it says so once, and
    // does not pass the loss off as a fault of each request.
    [Fact]
    public async Task A_data_folder_removed_under_the_running_server_is_told_once_and_every_request_refused()
    {
        Directory.Delete(Folder, recursive: true);

        // Each request gets the same 503, but only one message may reach the log, which the queue
        // shows by being empty after one is taken out.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var error = await Assert.ThrowsAsync<APIErrorException>(() => Api.Cheats.AddExperienceAsync(10));
            Assert.Equal((503, Database.Removed), (error.Problem?.Status, error.Problem?.Detail));
        }

        Assert.True(LoggedErrors.TryDequeue(out var told));
        Assert.Equal($"The database {DatabasePath} was removed while the server ran. {Database.Removed}", told);
        Assert.Empty(LoggedErrors);
        // Checked before the folder is made again below, so that it shows the server itself did
        // not bring it back.
        Assert.False(Directory.Exists(Folder));
        Directory.CreateDirectory(Folder);
    }

    // The folder is no longer locked once removed, so another server may start on it and make a database there, which
    // holds none of what this one was told.
    [Fact]
    public async Task A_server_that_lost_its_database_takes_no_new_file_of_that_name_for_it()
    {
        Directory.Delete(Folder, recursive: true);
        await Assert.ThrowsAsync<APIErrorException>(() => Api.Cheats.AddExperienceAsync(10));
        Directory.CreateDirectory(Folder);
        // SQLite opens an empty file as a new, empty database, so the server would get no error
        // from it and has to remember the loss from the first request.
        File.WriteAllBytes(DatabasePath, []);

        var error = await Assert.ThrowsAsync<APIErrorException>(() => Api.Cheats.AddExperienceAsync(10));
        Assert.Equal((503, Database.Removed), (error.Problem?.Status, error.Problem?.Detail));
        Assert.True(LoggedErrors.TryDequeue(out _));
        Assert.Empty(LoggedErrors);
    }

    /// <summary>
    /// Holds the UDP side of a port whose TCP side is free, so that only the rooms fail. The UDP port of a running
    /// server will not do: an earlier connection may still wait out its close on the TCP port of that number.
    /// </summary>
    private static UdpClient HoldUdpOfAFreeTcpPort()
    {
        // Port 0 lets the system pick a free TCP port. The listener holds that number while the
        // UDP socket is bound to it, and is stopped even if the binding fails. The caller owns the
        // socket and has to dispose of it.
        var tcp = new TcpListener(IPAddress.Loopback, 0);
        tcp.Start();
        try
        {
            return new UdpClient((IPEndPoint)tcp.LocalEndpoint);
        }
        finally
        {
            tcp.Stop();
        }
    }
}
