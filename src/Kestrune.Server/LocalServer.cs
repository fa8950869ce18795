using System.Net;
using System.Net.Sockets;
using Kestrune.Server.Abilities;
using Kestrune.Server.Accounts;
using Kestrune.Server.BattlePasses;
using Kestrune.Server.Cheats;
using Kestrune.Server.DailyRewards;
using Kestrune.Server.Heroes;
using Kestrune.Server.Matches;
using Kestrune.Server.Matchmaking;
using Kestrune.Server.Progression;
using Kestrune.Server.Regions;
using Kestrune.Server.Rooms;
using Kestrune.Server.Storage;
using Kestrune.Server.Trophies;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Kestrune.Server;

/// <summary>The backend, running inside the calling process until it is disposed.</summary>
public sealed class LocalServer : IDisposable
{
    /// <summary>The id of the one region in the manifest. A client never picks a loopback region by itself.</summary>
    public const string RegionId = "local";

    private const int MaxBodyBytes = 256 * 1024;

    private readonly WebApplication _app;
    private readonly Database _database;
    private readonly Multiplayer _multiplayer;

    private LocalServer(WebApplication app, Database database, Multiplayer multiplayer)
    {
        _app = app;
        _database = database;
        _multiplayer = multiplayer;
        Address = new Uri(app.Urls.First());
    }

    /// <summary>The gateway's address, with the port that was bound.</summary>
    public Uri Address { get; }

    /// <summary>Where rooms are hosted over UDP, when they are.</summary>
    public IPEndPoint? RoomEndpoint => _multiplayer.RoomEndpoint;

    public Uri RegionManifestUri => new(Address, RegionEndpoints.ManifestPath);

    /// <summary>Holds the static data's manifest and files; has no trailing slash.</summary>
    public Uri StaticDataRootUri => new(Address, StaticDataEndpoints.Root);

    /// <inheritdoc cref="StartAsync"/>
    public static LocalServer Start(ServerSettings settings) => StartAsync(settings).GetAwaiter().GetResult();

    /// <summary>Starts to listen. The work is done off the caller's thread and needs nothing of it.</summary>
    /// <exception cref="ServerException">The static data, the database or the address cannot be used.</exception>
    public static Task<LocalServer> StartAsync(ServerSettings settings) => Task.Run(async () =>
    {
        // Each of the three is mostly first-use compilation, so they go side by side.
        var reading = Task.Run(() => GameData.Read(settings.StaticData));
        var building = Task.Run(() => BuildHost(settings));
        Database? database = null;
        Multiplayer? multiplayer = null;
        try
        {
            database = Database.Open(settings.DataDirectory, settings.LogError);
            var app = await building;
            var data = await reading;
            multiplayer = new Multiplayer(settings, data);
            MapEndpoints(new Api(app, database, data, settings), settings, multiplayer);
            await Listen(app, settings);
            multiplayer.Open(database, new Uri(app.Urls.First()));
            return new LocalServer(app, database, multiplayer);
        }
        catch
        {
            multiplayer?.Dispose();
            database?.Dispose();
            await (await building).DisposeAsync();
            throw;
        }
    });

    /// <summary>Lets the running requests finish, then closes the database.</summary>
    public void Dispose()
    {
        Task.Run(async () =>
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
        }).GetAwaiter().GetResult();
        _multiplayer.Dispose();
        _database.Dispose();
    }

    private static WebApplication BuildHost(ServerSettings settings)
    {
        // The empty builder reads no configuration files or environment, and logs nothing.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(settings.Endpoint);
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, EmbeddedLifetime>();
        var app = builder.Build();
        app.Use(new ProblemResponses(settings.LogError).Handle);
        return app;
    }

    private static void MapEndpoints(Api api, ServerSettings settings, Multiplayer multiplayer)
    {
        RegionEndpoints.Map(api, () => multiplayer.RoomPort);
        TermsEndpoints.Map(api);
        StaticDataEndpoints.Map(api, settings.StaticData);
        AccountEndpoints.Map(api, multiplayer.Games);
        AbilityEndpoints.Map(api);
        BattlePassEndpoints.Map(api);
        DailyRewardEndpoints.Map(api);
        HeroEndpoints.Map(api);
        MatchEndpoints.Map(api, multiplayer.Meetings);
        MatchmakingEndpoints.Map(api, multiplayer.Matchmaker, multiplayer.Games);
        ProgressionEndpoints.Map(api);
        TrophyEndpoints.Map(api);
        if (settings.AllowDebug)
        {
            CheatEndpoints.Map(api);
            TimeTravelEndpoints.Map(api);
        }
    }

    private static async Task Listen(WebApplication app, ServerSettings settings)
    {
        try
        {
            await app.StartAsync();
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            throw new ServerException($"Cannot listen on {settings.Endpoint}: {failure.Message}", failure);
        }
    }

    /// <summary>The default lifetime would catch Ctrl+C, which belongs to the hosting program.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
