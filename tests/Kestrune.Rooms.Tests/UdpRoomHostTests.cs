using System.Net;
using System.Net.Sockets;
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Service;

namespace Kestrune.Rooms.Tests;

[Collection(nameof(ReadsTheConsole))]
public sealed class UdpRoomHostTests
{
    [Fact]
    public void A_port_in_use_fails_the_start_and_prints_nothing_of_its_own()
    {
        using var holder = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var taken = (IPEndPoint)holder.Client.LocalEndPoint!;
        var (output, errors, printed) = (Console.Out, Console.Error, new StringWriter());
        Console.SetOut(printed);
        Console.SetError(printed);
        try
        {
            var failure = Assert.Throws<SocketException>(
                () => UdpRoomHost.Start(new RoomService(TimeProvider.System), taken));
            Assert.Equal(SocketError.AddressAlreadyInUse, failure.SocketErrorCode);
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(errors);
        }

        // The caller says what went wrong, once; a stack trace of the network library's before it helps nobody.
        Assert.Equal("", printed.ToString());
    }
}

/// <summary>Tests that read what the process prints run alone, so that no other test's lines are among it.</summary>
[CollectionDefinition(nameof(ReadsTheConsole), DisableParallelization = true)]
public sealed class ReadsTheConsole;
