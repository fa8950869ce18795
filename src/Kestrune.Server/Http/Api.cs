using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;
using Kestrune.Orvel.Progression.API.Client;
using Kestrune.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Kestrune.Server.Http;

/// <summary>
/// Where the areas declare their endpoints. A route reads "VERB /path/{value}". Each handler runs as one database
/// transaction, one after the other, and is answered only once that is committed.
/// </summary>
internal sealed class Api(IEndpointRouteBuilder routes, Database database, GameData data, ServerSettings settings)
{
    private const string JsonContentType = "application/json; charset=utf-8";

    private readonly Random _random = settings.Seed is { } seed ? new Random(seed) : new Random();

    /// <summary>A document that anybody may fetch; it does not touch the database.</summary>
    public void Document(string route, Func<HttpRequest, byte[]> content, string contentType = JsonContentType) =>
        Map(route, http => Task.FromResult(content(http.Request)), contentType);

    /// <summary>An endpoint that needs no session.</summary>
    public void Open<T>(string route, JsonTypeInfo<T> answer, Func<Call, T> handle) =>
        Transact(route, call => JsonSerializer.SerializeToUtf8Bytes(handle(call), answer));

    /// <summary>An endpoint of the signed-in player.</summary>
    public void Answer<T>(string route, JsonTypeInfo<T> answer, Func<Player, Call, T> handle) =>
        Open(route, answer, call => handle(call.SignedInPlayer(), call));

    /// <summary>A change to the signed-in player, answered with the profile and what was given and taken.</summary>
    public void Change(string route, Action<Player, Call> change) =>
        Answer(
            route,
            ProgressionJsonContext.Default.WithNotificationsResponsePayloadPrivatePlayerProfileView,
            (player, call) =>
            {
                change(player, call);

                // The change may have opened missions to the player.
                player.CatchUp();
                return new WithNotificationsResponsePayload<PrivatePlayerProfileView>(
                    ProfileViews.Of(player.State), player.Ledger.ToNotifications());
            });

    private void Transact(string route, Func<Call, byte[]> handle) => Map(route, async http =>
    {
        // Read first: a slow sender must not hold up everybody else's transactions.
        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body, http.RequestAborted);
        return await database.Transact(store =>
        {
            var players = new Roster(store, data, _random, settings.Time.GetUtcNow());
            var answer = handle(new Call(http, body.ToArray(), store, players));
            players.SaveAll();
            return answer;
        });
    });

    private void Map(string route, Func<HttpContext, Task<byte[]>> respond, string contentType = JsonContentType)
    {
        var verbAndPath = route.Split(' ');
        routes.MapMethods(verbAndPath[1], [verbAndPath[0]], Respond);

        async Task Respond(HttpContext http)
        {
            var json = await respond(http);
            http.Response.ContentType = contentType;
            http.Response.ContentLength = json.Length;
            await http.Response.Body.WriteAsync(json);
        }
    }
}
