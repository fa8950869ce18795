using System.Text;
using System.Text.Json.Nodes;

namespace Kestrune.Server.Regions;

/// <summary>The region manifest: this server is the one region of the game's version.</summary>
internal static class RegionEndpoints
{
    public const string ManifestPath = "/regions.json";

    /// <param name="roomPort">The UDP port of the rooms for matches between people; 0 while there are none.</param>
    public static void Map(Api api, Func<int> roomPort) => api.Document("GET " + ManifestPath, request =>
    {
        // The address by which the client reached us is one that it can reach again.
        var address = $"{request.Scheme}://{request.Host}/";
        var endpoints = new JsonObject { ["gateway"] = address, ["matchmaking"] = address };
        if (roomPort() is not 0 and var port)
            endpoints["realtime"] = $"udp://{request.Host.Host}:{port}";
        var region = new JsonObject
        {
            ["enabled"] = true,
            ["outOfDate"] = false,
            ["maintenance"] = false,
            ["name"] = "Local",
            ["id"] = LocalServer.RegionId,
            ["realtimeCode"] = LocalServer.RegionId,
            ["endpoints"] = endpoints,
        };
        var manifest = new JsonObject { [StaticDataFiles.GameVersion] = new JsonArray(region) };
        return Encoding.UTF8.GetBytes(manifest.ToJsonString());
    });
}
