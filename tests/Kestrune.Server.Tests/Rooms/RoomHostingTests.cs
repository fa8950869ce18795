/*
 * Checks that the room service takes a client's identity from the session cookie of the web
 * sign-in, and that the region manifest gives the port on which that service listens.
 */
using System.Net;
using Kestrune.Rooms;

namespace Kestrune.Server.Tests;

public sealed class RoomHostingTests : ServerTest
{
    [Fact]
    public async Task The_room_service_knows_a_client_by_its_session_and_refuses_any_other_claim()
    {
        // The container keeps the cookie set at sign-in, so that it can be handed to the room
        // service as a header.
        var cookies = new CookieContainer();
        using var http = GatewayHttpClient.Create("1.0.0", Server.Address, GatewayHttpClient.CreateHandler(cookies));
        var id = (await new APIClient(http).Authentication.SignInWithUnsafeAccountAliasAsync(new("ann", true))).Profile.Id;
        var session = cookies.GetCookieHeader(Server.Address);

        Assert.Equal(id, (await RoomVisit.Connect(Server.RoomEndpoint!, session)).UserId);
        Assert.Equal(id, (await RoomVisit.Connect(Server.RoomEndpoint!, session, claim: id)).UserId);
        // Refused are a valid session claiming another player's id, a claim without a session, and
        // a made-up session.
        foreach (var (proof, claim) in new[] { (session, PlayerId), ("", id), ("kestrune_session=forged", id) })
            Assert.Equal(DisconnectCause.Refused, (await RoomVisit.Connect(Server.RoomEndpoint!, proof, claim)).Dropped);
    }

    [Fact]
    public async Task The_region_manifest_names_the_rooms_address()
    {
        var manifest = await Http.GetStringAsync("/regions.json");
        Assert.Contains($"\"realtime\":\"udp://127.0.0.1:{Server.RoomEndpoint!.Port}\"", manifest);
    }
}
