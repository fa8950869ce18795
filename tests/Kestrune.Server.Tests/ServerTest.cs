/*
 * Gives each test a running server with a folder, a clock and a signed-in player of its own, and
 * helpers to act on them. xUnit calls InitializeAsync before a test and DisposeAsync after it. In
 * between, Api sends its calls through Http, whose cookies carry the sign-in, and PlayerId picks
 * the player's part out of match reports. Clients come from NewClient, because Stop disposes those
 * it recorded and MeetIn looks up their cookies. Time stands still until Pass moves it, and an
 * error that the server logs fails the test at the end.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json;
using Cobbleset.Client;
using Kestrune.Orvel.Authentication.API.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;
using Kestrune.Orvel.Match.API.Client;
using Kestrune.Server.StaticData;

namespace Kestrune.Server.Tests;

/// <summary>A real server on the small sample data, a clock that the test moves, and one signed-in player.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string Silver = "currency_silver";
    protected const string Gems = "currency_gems";

    /// <summary>A Wednesday. The sample's days begin at 06:00.</summary>
    protected static readonly DateTimeOffset Start = new(2030, 3, 6, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The clock belongs to the test and not to the server, so hours passed before a restart still
    /// count after it.
    /// </summary>
    private readonly ManualTime _time = new();
    private readonly List<HttpClient> _clients = [];
    /// <summary>
    /// An HttpClient does not give out the cookies of its handler, so they are kept here for
    /// MeetIn.
    /// </summary>
    private readonly Dictionary<HttpClient, CookieContainer> _cookies = [];
    /// <summary>
    /// Report adds this many seconds to Start: the first match begins at 12:00:01 and the second at
    /// 12:00:02, so no two reports share a start.
    /// </summary>
    private int _matches;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("kestrune-").FullName;
    protected ConcurrentQueue<string> LoggedErrors { get; } = [];
    protected LocalServer Server { get; private set; } = null!;
    protected HttpClient Http { get; private set; } = null!;
    protected APIClient Api => new(Http);
    protected string PlayerId { get; private set; } = "";

    /// <summary>
    /// Each read builds new settings around the same folder, clock and error queue, so a server
    /// started again with them gets the folder of the one before. A subclass changes single values
    /// using "with".
    /// </summary>
    protected virtual ServerSettings Settings => new()
    {
        DataDirectory = Folder,
        AllowDebug = true,
        HostsRooms = true,
        Time = _time,
        Seed = 1,
        StaticData = SampleData(),
        LogError = LoggedErrors.Enqueue,
    };

    public Task InitializeAsync() => StartAndSignIn(Settings);

    public Task DisposeAsync()
    {
        // The server stops before its folder is deleted, as it may have files open there. The
        // assertion comes last, so that it also sees errors logged while stopping, and a failure
        // leaves no folder behind.
        Stop();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(LoggedErrors);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Every name that starts with "StaticData_" gets the sample's text, after the edit if there is
    /// one; other names fall through to the built-in files. The edit runs once, here, and not at
    /// each lookup.
    /// </summary>
    protected static StaticDataFiles SampleData(Func<string, string>? edit = null)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "StaticData.json"));
        var content = Encoding.UTF8.GetBytes(edit?.Invoke(text) ?? text);
        return new(name => name.StartsWith("StaticData_") ? content : StaticDataFiles.BuiltIn.Find(name));
    }

    /// <summary>What a call gave and took, as in "+5 currency_gems -1 hero_tokens".</summary>
    protected static async Task<string> Items<T>(Task<T> call)
        where T : NotificationsResponsePayload
    {
        var items = (await call).Notifications!;
        // Given items come before removed ones, whatever the call did first; Pays in
        // ShippedDataTests relies on that order.
        return string.Join(' ', [
            .. items.GaveItems!.Select(item => $"+{item.Amount} {item.Id}"),
            .. items.RemovedItems!.Select(item => $"-{item.Amount} {item.Id}"),
        ]);
    }

    /// <summary>
    /// A test may call this to restart the server, and DisposeAsync calls it again. Setting Server
    /// to null makes a repeated call skip it, and disposing an HttpClient twice does nothing.
    /// </summary>
    protected void Stop()
    {
        _clients.ForEach(client => client.Dispose());
        Server?.Dispose();
        Server = null!;
    }

    /// <summary>
    /// The order matters: NewClient needs the address of the started server, and Api uses the
    /// client that Http holds at that moment.
    /// </summary>
    protected async Task StartAndSignIn(ServerSettings settings)
    {
        Server = await LocalServer.StartAsync(settings);
        Http = NewClient();
        PlayerId = (await Api.Authentication.SignInWithUnsafeAccountAliasAsync(new("robin", true))).Profile.Id;
    }

    /// <summary>
    /// Each client has its own cookies, so several players can be signed in at once.
    /// </summary>
    protected HttpClient NewClient()
    {
        var cookies = new CookieContainer();
        var client = GatewayHttpClient.Create("1.0.0", Server.Address, GatewayHttpClient.CreateHandler(cookies));
        _clients.Add(client);
        _cookies[client] = cookies;
        return client;
    }

    /// <summary>A client signed in as another player.</summary>
    protected async Task<HttpClient> SignedIn(string alias)
    {
        var http = NewClient();
        await new APIClient(http).Authentication.SignInWithUnsafeAccountAliasAsync(new(alias, true));
        return http;
    }

    /// <summary>Has the signed-in players of the clients enter one room together, as a match does.</summary>
    protected Task Meet(params HttpClient[] clients) => MeetIn(Guid.NewGuid().ToString("N"), clients);

    /// <summary>
    /// Each client is represented by the cookie header it would send to the server, which tells the
    /// room whose visit it is. The settings must have HostsRooms on for there to be an endpoint.
    /// </summary>
    protected Task MeetIn(string room, params HttpClient[] clients) => RoomVisit.Meet(
        Server.RoomEndpoint!, room, [.. clients.Select(client => _cookies[client].GetCookieHeader(Server.Address))]);

    protected void Pass(double hours) => _time.Now += TimeSpan.FromHours(hours);

    protected Task<PrivatePlayerProfileView> Profile() => Api.Authentication.GetSelfAsync();

    protected async Task<long> Balance(string currency) => (await Profile()).Inventory.Wallet[currency].Balance;

    /// <summary>Checks that the call is refused with the status and leaves the player's profile as it was.</summary>
    protected async Task Refused(int status, Func<Task> call)
    {
        // The whole profile is compared as text, so a change in any serialised part of it fails
        // the test, not just one where the call was expected to act.
        var before = await ProfileText();
        var error = await Assert.ThrowsAsync<APIErrorException>(call);
        Assert.Equal(status, error.Problem?.Status);
        Assert.Equal(before, await ProfileText());
    }

    protected async Task<string> ProfileText() =>
        JsonSerializer.Serialize(await Profile(), AuthenticationJsonContext.Default.PrivatePlayerProfileView);

    /// <summary>A match in which the player did nothing but take the given place.</summary>
    protected EndMatchPlayerData Figures(int rank = 0) => new(
        PlayerId, MatchRank: rank, TrophyRank: rank, HeroPointRank: rank, TeamRank: rank,
        Kills: 0, Deaths: 0, DamageGiven: 0, HealGiven: 0, GoldCollected: 0, TimePlayedSeconds: 0,
        HeroCodeName: "Knight", FirstDamage: false, Won: rank == 0, ConsumablesCollected: [], EquippedAbilities: [],
        TeamName: "1");

    /// <summary>A battle royale played on the sample's tables; each report is of a match of its own.</summary>
    protected EndMatchData Report(params EndMatchPlayerData[] players) => new(
        GameModeCodeName: "BattleRoyale", GameModeXpTableCodeName: "Arena", GameModeTrophyTableCodeName: "Arena",
        WinningTeamName: null, MatchStart: Start.AddSeconds(++_matches), Players: [.. players]);

    protected Task<EndMatchPlayerResult> Play(EndMatchPlayerData figures) => Play(Report(figures));

    /// <summary>
    /// The report must hold figures for PlayerId, since the result is looked up by it.
    /// </summary>
    protected async Task<EndMatchPlayerResult> Play(EndMatchData report) =>
        (await Api.Match.EndMatchAsync(report)).Data.PlayersResults[PlayerId];

    /// <summary>
    /// Only the time of day is replaced: timers and timestamps taken from this provider still
    /// follow the real clock.
    /// </summary>
    private sealed class ManualTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = Start;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
