/*
 * Finds an address for the region's gateway and then times a TCP connection to it, so the DNS
 * query is not part of the result. The caller's thread is blocked throughout. If either step fails
 * in an expected way, a warning is logged and the method returns false.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Kestrune.Core.Network;

/// <summary>Measures the way to a region by timing a TCP handshake with its gateway.</summary>
public static class LatencyProbe
{
    /// <summary>
    /// Limits the handshake alone; the DNS query before it is not covered.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    public static bool TryMeasureLatency(NetworkRegion region, out TimeSpan roundTrip)
    {
        // Stands as the result of a failure until a completed handshake replaces it.
        roundTrip = TimeSpan.FromMilliseconds(999);
        if (Resolve(region) is not { } address)
            return false;
        try
        {
            using var client = new TcpClient(address.AddressFamily);
            using var watchdog = new CancellationTokenSource(Patience);
            var start = Stopwatch.GetTimestamp();
            var handshake = client.ConnectAsync(address, region.gatewayServerUri.Port, watchdog.Token);
            // Rethrows the original exception, not an AggregateException, so the filter below
            // recognises a refusal or a timeout.
            handshake.AsTask().GetAwaiter().GetResult();
            roundTrip = Stopwatch.GetElapsedTime(start);
            return true;
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
            Warn(region, $"TCP handshake failed:\n{exception.Message}");
            return false;
        }
    }

    private static IPAddress? Resolve(NetworkRegion region)
    {
        try
        {
            // An address given as text comes back as it is, without a query.
            if (Dns.GetHostAddresses(region.gatewayServerUri.DnsSafeHost) is [var first, ..])
                return first;
            Warn(region, "DNS resolution failed (no address)");
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            Warn(region, $"DNS resolution failed:\n{exception.Message}");
        }

        return null;
    }

    private static void Warn(NetworkRegion region, string reason) =>
        warning($"Unable to measure latency to region `{region.id}`, {reason}");
}
