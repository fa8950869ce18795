/*
 * Holds the radars by key and keeps their circles alike on the peers. Settings must be registered
 * first, then a radar that uses them, and only then can the master give it a target through
 * RequestSetTarget. After that a timer drives FollowTargets, which sends a new circle by RPC when
 * one is due. HandleReceiveRPC copies it into the peer's own radar and raises onUpdatePosition for
 * the views.
 */
namespace Kestrune.FeatureMegaMapRadar.Model;

/// <summary>The arena's radars. The master places each circle, and moves it only once its target has left it.</summary>
public sealed class MapRadar : ArenaComponent
{
    public const string RPCReceiveRadarUpdate = nameof(RPCReceiveRadarUpdate);
    public const float UPDATE_INTERVAL_IN_SECONDS = 0.5f;

    public Event<string, Radar> onRadarCreated = new("MapRadar.onRadarCreated");

    /// <summary>A radar's key, centre and radius.</summary>
    public Event<string, Vector3, float> onUpdatePosition = new("MapRadar.onUpdatePosition");

    private readonly OrderedDictionary<string, Radar> _radars = [];
    private readonly Dictionary<string, RadarDefinition> _radarDefinitions = [];

    public MapRadar(Game game, Arena arena) : base(game, arena) => lifecycle.onObserve += () =>
    {
        lifecycle.ObserveTimer(arena.events.onTimer, FollowTargets, repeatInterval: UPDATE_INTERVAL_IN_SECONDS);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC);
    };

    public enum RadarTargetType
    {
        None,
        Character,
    }

    public void RegisterRadarSettings(string settingsName) =>
        _radarDefinitions.TryAdd(settingsName, game.staticData.radarSettingsByName[settingsName]);

    public void RegisterRadarInstance(string radarKey, string settingsKey)
    {
        log.Medium($"RegisterRadarInstance key={radarKey} settings={settingsKey}");
        // The radar is stored before the event is raised, so a handler can already find it with
        // GetData. Unknown settings add no radar and raise nothing. Registering a key again
        // replaces its radar with one that has no target.
        if (_radarDefinitions.TryGetValue(settingsKey, out var settings))
            onRadarCreated.Invoke(radarKey, _radars[radarKey] = new Radar(radarKey, settings));
    }

    public Radar GetData(string radarKey) =>
        check(_radars.GetValueOrDefault(radarKey), () => $"unknown radar key {radarKey}");

    public void RequestSetTarget(string radarKey, Character? target)
    {
        check(game.isMasterClient, () => "RequestSetTarget should not be call on non-master clients");
        var followed = check(target, () => $"target null for key {radarKey}");
        var radar = check(_radars.GetValueOrDefault(radarKey), () => $"no key found {radarKey}");
        radar.target = followed;
        RequestNewRadarPositionAndOffset(radar, followed);
    }

    private void FollowTargets()
    {
        // Asked at each tick, not once at the start, so the following is done by whichever peer is
        // master at that moment.
        if (!game.isMasterClient)
            return;
        foreach (var (_, radar) in _radars)
        {
            if (radar.target is { } target && Vector3.Distance(target.position, radar.position) > radar.radius)
                RequestNewRadarPositionAndOffset(radar, target);
        }
    }

    private void RequestNewRadarPositionAndOffset(Radar radar, Character target)
    {
        radar.position = target.position;
        // The offset is shorter than the radius, which keeps the target inside its new circle.
        // With a radius of 20 and a drawn point of (0.6, 0), the centre lands 12 from the target,
        // and FollowTargets leaves it there until the distance exceeds 20.
        if (radar.offCenter)
            radar.position += QVRandom.NextInsideUnitCircle().OnGround * radar.radius;
        arena.events.SendRPC(RPCReceiveRadarUpdate, new RadarRPCArgs
        {
            targetType = RadarTargetType.Character,
            key = radar.key,
            targetId = target.viewID,
            position = radar.position,
            radius = radar.radius,
        });
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key != RPCReceiveRadarUpdate || !arena.events.IsFromMaster(key))
            return;
        var update = reader.ReadSerializable<RadarRPCArgs>();
        check(update.targetType == RadarTargetType.Character,
            () => "Radars targeting something other than characters are unsupported for now");
        // GetData's check fails for a key that this peer has not registered, so the radar must
        // exist here before the master's first update arrives.
        var radar = GetData(update.key ?? "");
        // The target is kept on receiving peers too, as FollowTargets needs it on a peer that is
        // master later.
        arena.characters.TryGet(update.targetId, out radar.target);
        (radar.position, radar.radius) = (update.position, update.radius);
        log.Medium(
            $"[MapRadar] RPCReceiveRadarUpdate key={radar.key} target={update.targetId} r={radar.radius} p={radar.position}");
        onUpdatePosition.Invoke(radar.key, radar.position, radar.radius);
    }

    /// <param name="offCenter">Whether the target may be anywhere in the circle, not at its centre.</param>
    public sealed record RadarDefinition(float radius, bool offCenter);
}
