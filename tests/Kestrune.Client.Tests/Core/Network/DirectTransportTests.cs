/*
 * Covers two sides of the direct transport. While it is switched off, enabling the server or the
 * client must log the SwitchedOff error and leave the shared driver null. The framing tests call
 * the static Frame directly and need no component: a message is an eight-byte header followed by
 * the payload.
 */
namespace Kestrune.Client.Tests;

public sealed class DirectTransportTests : FightTest
{
    [Fact]
    public void Both_ends_refuse_to_start_while_switched_off_and_make_no_driver()
    {
        var server = Arena.components.Add(new TransportRealtimeServer(Game, Arena));

        // What the client waits for: on the master, its own server listening.
        if (!Game.components.ComponentExists<RealtimeNetwork>())
            Game.components.AddEnabled(Game.realtimeNetwork);
        Arena.components.AddEnabled(new RealtimeServerConnectedGate(Game, Arena));
        var client = Arena.components.Add(new TransportRealtimeClient(Game, Arena));
        foreach (var (component, shared) in new (Component, TransportRealtimeSharedSubcomponent)[]
            { (server, server.shared), (client, client.shared) })
        {
            // Record.Exception keeps a throw from ending the loop, so both sides are judged by the
            // logged error.
            Record.Exception(component.MustEnable);
            Assert.Contains(TransportRealtimeClient.SwitchedOff, string.Join('\n', TakeErrors()));
            Assert.Null(shared.driver);
        }
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(3, 11)]
    [InlineData(65_535, 65_543)]
    public void A_message_is_its_header_and_payload(int payloadBytes, int messageBytes)
    {
        var payload = new byte[payloadBytes];
        Array.Fill(payload, (byte)7);
        // The header goes in with a length of 999, which Frame must replace: for 3 bytes the
        // header read back says 3 and the message is 8 + 3 = 11 long.
        var message = TransportRealtimeSharedSubcomponent.Frame(
            new RealtimeNetworkHeader(NetworkDomain.character, 1, 0x1234, 999), payload, hasBytes: true);

        Assert.Equal(messageBytes, message.Length);
        Assert.Equal(new RealtimeNetworkHeader(NetworkDomain.character, 1, 0x1234, (ushort)payloadBytes),
            RealtimeNetworkHeader.Read(message));
        // The low byte comes first, so 0x1234 is written as 0x34, 0x12.
        Assert.Equal([2, 0, 1, 0, 0x34, 0x12], message[..6]);
        Assert.All(message[8..], value => Assert.Equal(7, value));
    }

    [Fact]
    public void A_header_alone_goes_as_eight_bytes_and_a_payload_beyond_sixteen_bits_fails_the_check()
    {
        var header = new RealtimeNetworkHeader(NetworkDomain.arena, 5, 6, 0);
        Assert.Equal(8, TransportRealtimeSharedSubcomponent.Frame(header, [], hasBytes: false).Length);
        // 65,536 is one more than a ushort can hold, and a cast would wrap it to 0.
        Assert.ThrowsAny<Exception>(
            () => TransportRealtimeSharedSubcomponent.Frame(header, new byte[65_536], hasBytes: true));
    }
}
