using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Kestrune.Core.Network;

public static class NetworkUtilities
{
    /// <summary>This machine's IPv4 address, or the loopback address when it has none.</summary>
    public static string GetLocalIPAddress()
    {
        var address = OwnAddresses().FirstOrDefault(each => each.AddressFamily == AddressFamily.InterNetwork);
        if (address is null)
            softWarning("No network adapters with an IPv4 address in the system!");
        return (address ?? IPAddress.Loopback).ToString();
    }

    private static IEnumerable<IPAddress> OwnAddresses()
    {
        try
        {
            return Dns.GetHostAddresses(Dns.GetHostName());
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .Where(adapter => adapter is
                {
                    OperationalStatus: OperationalStatus.Up,
                    NetworkInterfaceType: not NetworkInterfaceType.Loopback,
                })
                .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses)
                .Select(unicast => unicast.Address);
        }
    }
}
