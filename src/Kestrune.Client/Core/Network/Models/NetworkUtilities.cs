/*
 * Finds the IPv4 address that this machine gives as its own, for example in a room's server
 * settings. Candidates come from resolving the host name, or from the network adapters when that
 * lookup throws.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Kestrune.Core.Network;

public static class NetworkUtilities
{
    /// <summary>This machine's IPv4 address, or the loopback address when it has none.</summary>
    public static string GetLocalIPAddress() => FirstIPv4(OwnAddresses());

    internal static string FirstIPv4(IEnumerable<IPAddress> addresses)
    {
        var address = addresses.FirstOrDefault(each => each.AddressFamily == AddressFamily.InterNetwork);
        if (address is null)
            softWarning("No network adapters with an IPv4 address in the system!");
        return (address ?? IPAddress.Loopback).ToString();
    }

    private static IPAddress[] OwnAddresses()
    {
        try
        {
            // A lookup that succeeds is final, whatever address families it returned; only the
            // exceptions caught below lead on to the adapters.
            return Dns.GetHostAddresses(Dns.GetHostName());
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            // The host name may not resolve; the adapters still know their addresses.
        }

        try
        {
            return
            [
                .. NetworkInterface.GetAllNetworkInterfaces()
                    .Where(adapter => adapter is
                    {
                        OperationalStatus: OperationalStatus.Up,
                        NetworkInterfaceType: not NetworkInterfaceType.Loopback,
                    })
                    .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses)
                    .Select(unicast => unicast.Address),
            ];
        }
        catch (NetworkInformationException)
        {
            return [];
        }
    }
}
