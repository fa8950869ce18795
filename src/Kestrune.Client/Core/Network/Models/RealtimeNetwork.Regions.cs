using Newtonsoft.Json;

namespace Kestrune.Core.Network;

public sealed partial class RealtimeNetwork
{
    /// <summary>The preference that holds the id of the region played in last.</summary>
    public const string DEFAULT_REALTIME_SERVER = "DEFAULT_REALTIME_SERVER";

    private const int ManifestTimeoutSeconds = 10;
    private const int UnreachableLatency = 999;

    private string? _defaultRegionId;
    private string? _chosenRegionId;

    /// <summary>The playable regions of this version, in the manifest's order.</summary>
    public List<NetworkRegion> AvailableRegions { get; } = [];

    public NetworkRegion? DefaultRegion { get; private set; }

    /// <summary>The player's choice, or else the closest region.</summary>
    public NetworkRegion? ChosenRegion { get; private set; }

    /// <summary>Where the next connection goes.</summary>
    public NetworkRegion? AppliedRegion { get; private set; }

    private static Preferences preferences => World.Current.Preferences;
    private static string appVersion => World.Current.Options.Version;

    /// <summary>Reads and measures the regions, once. An outdated version or maintenance leaves none.</summary>
    public async Task InitializeRegions()
    {
        if (DefaultRegion is not null)
            return;
        log.Low("Initializing regions...");
        var manifest = await DownloadManifestWhileEnabled();

        // Sign-in and a menu may both have been waiting for the manifest.
        if (manifest is null || DefaultRegion is not null)
            return;
        var regions = manifest.GetValueOrDefault(appVersion)
            ?? throw new InvalidOperationException($"No network regions found for the current version. ({appVersion})");
        if (ReportIfUnplayable(regions))
            return;
        AvailableRegions.AddRange([.. regions.Where(each => each.isPlayable).Select(each => each.ToNetworkRegion())]);

        var closest = FindClosestRegion();
        if (!string.IsNullOrEmpty(_chosenRegionId))
            SetChosenRegion(_chosenRegionId);
        else if (closest is not null)
            SetChosenRegion(closest);
        var fallback = DetermineDefaultRegion();

        // Local regions are never probed, so with no other there would be nothing to sign in to.
        if (ChosenRegion is null && AvailableRegions.TrueForAll(region => region.isLocalhost))
            SetChosenRegion(fallback);
    }

    /// <summary>Looks for an outdated version or maintenance again. The regions stay as they are.</summary>
    public async Task<RegionManifest?> RefreshManifest()
    {
        var manifest = await DownloadManifestWhileEnabled();
        if (manifest?.GetValueOrDefault(appVersion) is not { } regions)
            return null;
        ReportIfUnplayable(regions);
        return manifest;
    }

    public async Task<RegionManifest?> DownloadManifest()
    {
        const string Failure = "Unable to load region manifest.";
        var address = game.environmentConfig.RegionManifestFullUri.Trim('/', ' ');
        string body;
        try
        {
            body = await Web.DownloadText(address, ManifestTimeoutSeconds);
        }
        catch (Exception cause) when (cause is HttpRequestException or InvalidOperationException or UriFormatException)
        {
            // The one line that reaches the terminal says where the game looked and what it met there.
            throw new InvalidOperationException(
                $"Unable to load region manifest from {Web.WithoutUserInfo(address)}: {cause.Message}", cause);
        }

        if (body is "")
            error(Failure);
        return JsonConvert.DeserializeObject<RegionManifest>(body);
    }

    /// <summary>
    /// None, and no failure, once this is disabled, as at a restart: what the manifest says would be acted on in the
    /// preferences and the room service's settings, which are the next game's, and told to nobody that is left.
    /// </summary>
    private async Task<RegionManifest?> DownloadManifestWhileEnabled()
    {
        try
        {
            var manifest = await DownloadManifest();
            return enabled ? manifest : null;
        }
        catch (InvalidOperationException) when (!enabled)
        {
            return null;
        }
    }

    /// <summary>Measures every region that is not local, blocking for up to a second each.</summary>
    public NetworkRegion? FindClosestRegion()
    {
        (NetworkRegion? region, TimeSpan roundTrip) closest = (null, TimeSpan.MaxValue);
        foreach (var region in AvailableRegions.Where(region => !region.isLocalhost))
        {
            if (!LatencyProbe.TryMeasureLatency(region, out var roundTrip))
            {
                region.lastObservedLatency = UnreachableLatency;
                continue;
            }

            region.lastObservedLatency = (int)(roundTrip.TotalMilliseconds * 0.5);
            log.Low($"\t{region.id} ({Web.WithoutUserInfo(region.gatewayServerUri.AbsoluteUri)}) Latency = {region.lastObservedLatency}ms");
            if (roundTrip < closest.roundTrip)
                closest = (region, roundTrip);
        }

        return closest.region;
    }

    public int FindRegionIndexById(string? id) =>
        AvailableRegions.FindIndex(region => string.Equals(region.id, id, StringComparison.OrdinalIgnoreCase));

    public bool IsRegionAvailable(string? id) => FindRegionIndexById(id) >= 0;

    /// <summary>Before the regions are known, the id is kept until they are.</summary>
    public void SetDefaultRegion(string id)
    {
        _defaultRegionId = id;
        if (AvailableRegions.Count == 0 || !ensure(IsRegionAvailable(id), $"Invalid region id {id}"))
            return;
        DefaultRegion = AvailableRegions[FindRegionIndexById(id)];
        preferences.Set(DEFAULT_REALTIME_SERVER, id);
    }

    /// <inheritdoc cref="SetDefaultRegion"/>
    public void SetChosenRegion(string id)
    {
        _chosenRegionId = id;
        if (IsRegionAvailable(id))
            SetChosenRegion(AvailableRegions[FindRegionIndexById(id)]);
    }

    public void SetChosenRegion(NetworkRegion region)
    {
        (_chosenRegionId, ChosenRegion) = (region.id, region);
        preferences.Set(DEFAULT_REALTIME_SERVER, region.id);
    }

    public void ClearChosenRegion() => (_chosenRegionId, ChosenRegion) = (null, null);

    /// <summary>Takes effect at the next connection: apply before connecting, or disconnect afterwards.</summary>
    public void ApplyRegion(NetworkRegion region)
    {
        log.Low($"Using region '{region.readableName}' ({region.lastObservedLatency}ms).");
        RoomSystem.Client.Settings = RoomSystem.Client.Settings with
        {
            Region = region.roomServiceCode,
            Host = region.useNameserver ? "" : region.masterServerIP,
            Port = region.masterServerPort,
        };
        AppliedRegion = region;
        if (!game.components.ComponentExists<NetworkRegionAppliedGate>())
            game.components.AddEnabled(new NetworkRegionAppliedGate(game));
        events.onRegionApplied.Invoke(region);
    }

    private bool ReportIfUnplayable(RegionManifest.Region[] regions)
    {
        if (regions.Any(region => region.outOfDate))
            game.events.onVersionOutdated.Invoke();
        else if (regions.Any(region => region.maintenance) && !regions.Any(region => region.isPlayable))
            events.onMaintenanceModeActive.Invoke();
        else
            return false;
        return true;
    }

    private NetworkRegion DetermineDefaultRegion()
    {
        var fixedRegion = RoomSystem.Client.Settings.Region;
        if (!preferences.Has(DEFAULT_REALTIME_SERVER))
            preferences.Set(DEFAULT_REALTIME_SERVER, fixedRegion);
        foreach (var id in new[] { _defaultRegionId, preferences.GetString(DEFAULT_REALTIME_SERVER), fixedRegion })
        {
            if (DefaultRegion is null && !string.IsNullOrEmpty(id))
                SetDefaultRegion(id);
        }

        if (DefaultRegion is not null)
            return DefaultRegion;
        if (AvailableRegions.Count == 0)
            error("No available regions found for this platform.");
        warning("Unable to determine default region.");
        return DefaultRegion = AvailableRegions[0];
    }
}
