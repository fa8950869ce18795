/*
 * Turns the list of liquid configs into one dispatcher for each splash type, and hands these to
 * the characters' trackers. HandleInitialize builds the dispatchers as children of this object,
 * all on one shared TimeSupplier. HandleCharacter then registers them with a character once it is
 * fully initialised. The trackers spawn from these shared pools by themselves, so nothing here
 * runs per frame.
 */
namespace Kestrune.Core.EffetoSystem;

/// <summary>Keeps one pool of splashes for each liquid, and shows every character's tracker where they are.</summary>
public sealed class ZoneEffectSystemController : ArenaBaseController
{
    /// <summary>
    /// Read once, at initialisation; a config added later gets no dispatcher.
    /// </summary>
    public List<ZoneEffetoScriptable> zoneEffectConfigs = [];

    private readonly Dictionary<SplashType, ZoneMovementEffetoDispatcher> _dispatchers = [];

    public ZoneEffectSystemController()
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onCharacterFullyInitialized, HandleCharacter);
    }

    public ZoneMovementEffetoDispatcher? GetDispatcher(SplashType splashType) =>
        _dispatchers.GetValueOrDefault(splashType);

    private void HandleInitialize()
    {
        var timeSupplier = new TimeSupplier();
        foreach (var config in zoneEffectConfigs)
        {
            if (config is null)
            {
                log.Medium("Null config in zoneEffectConfigs list");
                continue;
            }

            // The first config of a type wins. A list of null, Water A and Water B gives one pool,
            // made from A, and two log entries.
            var type = config.splashType;
            if (type == SplashType.None)
                log.Medium($"Config {config.name} has SplashType.None, skipping.");
            else if (GetDispatcher(type) is { } first)
                log.Medium($"Multiple configs for splash type {type}. Using first one: {first.SceneObject.Name}");
            else
                AddDispatcher(config, timeSupplier);
        }
    }

    private void AddDispatcher(ZoneEffetoScriptable config, TimeSupplier timeSupplier)
    {
        var type = config.splashType;
        var home = new SceneObject($"ZoneDispatcher_{type}_{config.name}");
        home.SetParent(SceneObject);
        var dispatcher = home.Add<ZoneMovementEffetoDispatcher>();
        // Entered under its type so that GetDispatcher finds it, which is also how
        // HandleInitialize notices a second config of that type.
        _dispatchers[type] = dispatcher;
        dispatcher.Initialize(config, timeSupplier);
        log.Low($"Created dispatcher for {type} splash effects: {config.name}");
    }

    /// <summary>
    /// Passes on the dispatchers that exist at this moment, so they have to be built before the
    /// character arrives. A character without a puppet or a tracker is left out.
    /// </summary>
    private void HandleCharacter(Character character)
    {
        if (character.puppetController?.SceneObject.Get<CharacterZoneTracker>() is not { } tracker)
            return;
        foreach (var (type, dispatcher) in _dispatchers)
            tracker.RegisterDispatcher(type, dispatcher);
        log.Low($"Registered {_dispatchers.Count} splash dispatchers with {tracker.SceneObject.Name}");
    }
}
