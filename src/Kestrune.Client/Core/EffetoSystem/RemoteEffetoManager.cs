/*
 * Builds the dispatchers of the characters' effects when a match sets up its features, and starts
 * a circular area when a peer asks for one by RPC. HandleSetupFeaturesMatch walks each puppet's
 * chain of effects from the primary attack on, and CreateDispatcher files a dispatcher in one of
 * two maps under the key from GetKey. RPCStartEffeto later looks it up by that same key, so a
 * request that arrives before the setup finds nothing and is dropped.
 */
namespace Kestrune.Core.EffetoSystem;

/// <summary>Gives every character the dispatchers of its attack, and starts the areas that peers ask for.</summary>
public sealed class RemoteEffetoManager : ArenaBaseController
{
    public const string RPC_START_CIRCULARAREA = "START_EFFETO_CIRCULARAREA";

    /// <summary>
    /// Holds melee strikers as well as projectile launchers, which is why debugAutoRangedList has
    /// to pick by type.
    /// </summary>
    private readonly Dictionary<string, IEffetoDispatcher> _autoRangedDispatchers = [];
    private readonly Dictionary<string, CircularAreaEffetoDispatcher> _circularAreaDispatchers = [];
    private readonly TimeSupplier timeSupplier = new();

    public RemoteEffetoManager() => lifecycle.onObserve += () =>
    {
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, HandleSetupFeaturesMatch);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC);
    };

    public IEnumerable<AutoProjectileEffetoDispatcher> debugAutoRangedList =>
        _autoRangedDispatchers.Values.OfType<AutoProjectileEffetoDispatcher>();

    public IEnumerable<CircularAreaEffetoDispatcher> debugCircularAreaList => _circularAreaDispatchers.Values;

    /// <summary>
    /// Peers have to build the same key, since a request names its dispatcher by it: owner 7 and an
    /// effect named Fire give Effeto_7_Fire.
    /// </summary>
    public static string GetKey(int ownerViewId, EffetoScriptable effeto) => $"Effeto_{ownerViewId}_{effeto.name}";

    private void HandleSetupFeaturesMatch()
    {
        foreach (var character in arena.characters.allCharacters)
        {
            if (character.puppetController is not { } puppet)
                continue;

            // A chain ends where it repeats itself, and a duel's next round finds its dispatchers made.
            for (var effeto = puppet.primaryAttackEffeto; effeto is not null; effeto = effeto.onHitTargetEffeto)
            {
                var key = GetKey(character.viewID, effeto);
                // An effect may be in either map, so both are searched. In a chain A, B, A the
                // third step finds the key of A and stops; without this the loop would go round
                // forever.
                if (_autoRangedDispatchers.ContainsKey(key) || _circularAreaDispatchers.ContainsKey(key))
                    break;
                effeto.boonDefinition?.VerifyBoonOverride();
                CreateDispatcher(key, puppet, effeto);
            }
        }
    }

    private void CreateDispatcher(string key, PuppetController puppet, EffetoScriptable effeto)
    {
        // The object stays inactive until its component has been added and initialised, so that
        // the dispatcher does not run without its puppet and effect.
        var home = new SceneObject(key).Inactive();
        home.SetParent(puppet.SceneObject);
        switch (effeto)
        {
            case EffetoMeleeScriptable melee:
                var striker = home.Add<AutoMeleeDispatcher>();
                striker.Initialize(puppet, melee, timeSupplier);
                _autoRangedDispatchers[key] = striker;
                break;
            case EffetoProjectileScriptable projectile:
                var launcher = home.Add<AutoProjectileEffetoDispatcher>();
                launcher.Initialize(puppet, projectile, timeSupplier);
                _autoRangedDispatchers[key] = launcher;
                break;
            case EffetoAreaScriptable area:
                _circularAreaDispatchers[key] = home.Add<CircularAreaEffetoDispatcher>();
                _circularAreaDispatchers[key].Initialize(puppet, area, timeSupplier);
                break;
        }

        home.ActiveSelf = true;
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key == RPC_START_CIRCULARAREA)
            RPCStartEffeto(reader.ReadSerializable<EffetoStartCircularAreaRequest>());
    }

    private void RPCStartEffeto(EffetoStartCircularAreaRequest request)
    {
        // Entries are not taken out of the map, so one may outlive its dispatcher's object. The
        // sender is checked against the owner that the dispatcher itself knows, not against
        // anything the request says.
        if (_circularAreaDispatchers.TryGetValue(request.effetoKey, out var dispatcher) && dispatcher.IsAlive
            && arena.events.IsFromControllerOf(RPC_START_CIRCULARAREA, dispatcher.owner.viewID))
            dispatcher.StartAt(request.creationPosition);
    }
}
