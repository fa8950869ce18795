/*
 * Runs a web server on a loopback port that hands each request to the backend, unless a fault is
 * set for its path. Handle notes the path and picks the fault, which answers by itself, returns
 * null to cut the connection, or calls Forward and changes the result. A scenario calls Spoil,
 * Mend and RequestsFor while requests are handled on other threads, so _lock guards both lists.
 * Through sets up the whole chain of server, proxy and game for one launch.
 */
using System.Net;
using System.Text.Json.Nodes;
using Kestrune.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Kestrune.Playtest;

/// <summary>Stands between the game and a backend, and spoils the answers to the paths it is told to.</summary>
public sealed class FaultyProxy : IDisposable
{
    private readonly Uri _backend;
    private readonly WebApplication _app;
    /// <summary>
    /// With cookies off, the handler keeps none of its own and the game's cookie header passes
    /// through unchanged. A proxy set on the machine is ignored.
    /// </summary>
    private readonly HttpClient _client = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });
    private readonly Lock _lock = new();
    private readonly List<(string Path, Fault Fault)> _faults = [];
    private readonly List<string> _requests = [];

    public FaultyProxy(Uri backend)
    {
        _backend = backend;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system choose a free one, so the address is known only after the start.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.Run(Handle);
        // Starting on the thread pool keeps the blocking wait from holding up a continuation that
        // needs the caller's thread.
        Task.Run(() => _app.StartAsync()).Wait();
        Address = new Uri(_app.Urls.First());
    }

    /// <param name="forward">Asks the backend after all.</param>
    /// <returns>None to cut the connection.</returns>
    public delegate Task<Answer?> Fault(Func<Task<Answer>> forward);

    public static Fault Unreachable { get; } = _ => Task.FromResult<Answer?>(null);
    public static Fault ServerError { get; } = _ => Task.FromResult<Answer?>(new(500, """{"status":500}"""));
    /// <summary>
    /// The status is 200, so the fault shows only when the body is parsed: it ends inside an array.
    /// </summary>
    public static Fault Malformed { get; } = Says("""{"half": [""");

    public Uri Address { get; }

    /// <summary>A launch whose game reaches its backend through a proxy.</summary>
    public static Func<Player, Task> Through(Func<Player, FaultyProxy, Task> play) => async player =>
    {
        using var server = LocalServer.Start(new ServerSettings
        {
            DataDirectory = player.World.Data.PathOf("server"),
            Time = player.World.Options.Time,
            AllowDebug = true,
            LogError = message => EngineLog.Error(message),
        });
        // Declared after the server, the proxy is disposed before it, so the backend outlives
        // whatever forwards to it.
        using var proxy = new FaultyProxy(server.Address);
        player.StartGameOn(proxy.Address);
        await play(player, proxy);
    };

    public static Fault Says(string body) => _ => Task.FromResult<Answer?>(new(200, body));

    /// <summary>Lets the backend do its work, and then changes what it answered.</summary>
    public static Fault Edits(Action<JsonNode> edit) => async forward =>
    {
        var answer = await forward();
        // Other answers pass unchanged, as their bodies need not have the shape that the edit
        // expects.
        if (answer.Status != 200)
            return answer;

        var json = JsonNode.Parse(answer.Body)!;
        edit(json);
        return answer with { Body = json.ToJsonString() };
    };

    /// <summary>Applies to every path that contains the text, in place of any earlier fault there.</summary>
    public void Spoil(string path, Fault fault)
    {
        // Handle takes the first match, so the newest fault goes in front. Older ones stay in the
        // list behind it until they are mended.
        lock (_lock)
            _faults.Insert(0, (path, fault));
    }

    public void Mend(string path = "")
    {
        // The test runs the other way from the one in Handle: a fault set for "/profile" is
        // removed by "/pro", but not by "/profile/self".
        lock (_lock)
            _faults.RemoveAll(each => each.Path.Contains(path));
    }

    public int RequestsFor(string path)
    {
        // Spoiled and cut requests count too, since a path is noted before it is answered.
        lock (_lock)
            return _requests.Count(each => each.Contains(path));
    }

    public void Dispose()
    {
        // The server goes first, because requests still being handled use the client.
        Task.Run(() => _app.DisposeAsync().AsTask()).Wait();
        _client.Dispose();
    }

    private async Task Handle(HttpContext context)
    {
        var path = context.Request.Path.Value!;
        Fault? fault;
        lock (_lock)
        {
            _requests.Add(path);
            // Without a match, Find returns a default tuple whose Fault is null, which means plain
            // forwarding. The fault itself runs outside the lock, which cannot be held across an
            // await.
            fault = _faults.Find(each => path.Contains(each.Path)).Fault;
        }

        if ((fault is null ? await Forward(context) : await fault(() => Forward(context))) is not { } answer)
        {
            context.Abort();
            return;
        }

        (context.Response.StatusCode, context.Response.ContentType) = (answer.Status, "application/json");
        await context.Response.WriteAsync(answer.Body);
    }

    // The host header is passed on too, so the region manifest sends the game back through here.
    private async Task<Answer> Forward(HttpContext context)
    {
        var asked = context.Request;
        using var request = new HttpRequestMessage(
            new HttpMethod(asked.Method), new Uri(_backend, asked.Path + asked.QueryString));
        // The body is a stream that can be read once, so a fault should call forward no more than
        // once.
        using var body = new StreamReader(asked.Body);
        request.Content = new StringContent(await body.ReadToEndAsync(), null, "application/json");
        // The body is sent again with a known length, so the game's transfer encoding would no
        // longer describe it. Content headers are not accepted here, and those of the
        // StringContent stand.
        foreach (var (name, values) in asked.Headers.Where(header => header.Key != "Transfer-Encoding"))
            request.Headers.TryAddWithoutValidation(name, values.ToArray());

        using var response = await _client.SendAsync(request);
        // The sign-in travels in these cookies, so without them the game would stay signed out.
        if (response.Headers.TryGetValues("Set-Cookie", out var cookies))
            context.Response.Headers.SetCookie = cookies.ToArray();
        return new Answer((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public sealed record Answer(int Status, string Body);
}
