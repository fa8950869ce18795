/*
 * Holds the region manifest as deserialized from JSON, keyed by application version, and converts
 * its entries into the NetworkRegion objects that RealtimeNetwork measures and connects to.
 */
namespace Kestrune.Core.Network;

/// <summary>The regions open to each application version.</summary>
public sealed class RegionManifest : Dictionary<string, RegionManifest.Region[]?>
{
    public sealed class Region
    {
        public bool enabled;
        public bool outOfDate;
        public bool maintenance;
        public string name = "";
        public string id = "";
        public string realtimeCode = "";
        public Endpoints? endpoints;

        /// <summary>
        /// Ignores outOfDate, because ReportIfUnplayable checks that flag first and stops before
        /// any region is converted.
        /// </summary>
        internal bool isPlayable => enabled && !maintenance;

        /// <summary>
        /// Throws on a missing or relative gateway, and one such playable entry fails the whole
        /// InitializeRegions call. Without a realtime endpoint, useNameserver is true, with host ""
        /// and port 0.
        /// </summary>
        internal NetworkRegion ToNetworkRegion() => new()
        {
            id = id,
            readableName = name,
            roomServiceCode = realtimeCode,
            gatewayServerUri = endpoints?.gateway is { IsAbsoluteUri: true } gateway
                ? gateway
                : throw new InvalidDataException($"Region '{id}' of the region manifest has no gateway address."),
            matchmakingServerUri = endpoints.matchmaking,
            useNameserver = endpoints.realtime is null,
            masterServerIP = endpoints.realtime?.Host ?? "",
            masterServerPort = endpoints.realtime?.Port ?? 0,
        };
    }

    public sealed class Endpoints
    {
        public Uri? gateway;
        public Uri? matchmaking;

        /// <summary>The room service for matches between people; without one, the game hosts its own rooms.</summary>
        public Uri? realtime;
    }
}
