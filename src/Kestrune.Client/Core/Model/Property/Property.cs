/*
 * Holds one struct value and reports its changes, either on this peer alone or across peers
 * through the arena's RPC events. In local mode Set stores the value at once. In the networked
 * modes Set only sends it, and HandleReceiveRPC stores it when a call with this key arrives, for
 * which the lifetime observe handler must have subscribed. Both paths end in ConsiderChanged,
 * which compares value with _prevValue to decide whether to raise the event.
 */
namespace Kestrune.Core.Model;

/// <summary>
/// A value that one peer writes and every peer holds. Only sets travel: each peer starts from the default it works
/// out itself. With <see cref="RPCBehavior.None"/> it is a local value with the same change event.
/// </summary>
public class Property<T> : Subcomponent where T : struct
{
    private readonly Game _game;
    private readonly Arena? _arena;
    private readonly string _key;
    private readonly bool _isLocal;
    private readonly Func<IBinaryReader, T> _read;
    private readonly Action<IBinaryWriter, T> _write;
    private readonly T _defaultValue;
    private readonly RPCBehavior _rpcBehavior;
    private readonly PropertyAuthority _authority;
    private readonly Event<T, T>? _onChanged;
    private readonly int _networkId;
    private T _prevValue;

    /// <param name="onChanged">Raised with the previous and the new value, while the owner is enabled.</param>
    public Property(
        Game game,
        Arena? arena,
        Lifecycle lifecycle,
        string key,
        bool isLocal,
        Func<IBinaryReader, T> read,
        Action<IBinaryWriter, T> write,
        T defaultValue = default,
        Event<T, T>? onChanged = null,
        RPCBehavior rpcBehavior = RPCBehavior.None,
        PropertyAuthority authority = PropertyAuthority.Local,
        int networkId = NetworkFeatureData.AnyId)
        : base(lifecycle)
    {
        _game = game;
        _arena = arena;
        _key = key;
        _isLocal = isLocal;
        _read = read;
        _write = write;
        _onChanged = onChanged;
        _rpcBehavior = rpcBehavior;
        _authority = authority;
        _networkId = networkId;
        // All three start equal, so the first enable raises no event unless Set has changed the
        // value before it.
        value = _prevValue = _defaultValue = defaultValue;
        SetupLifecycle();
        log.Low($"Setting up property {key}.");
    }

    public T value { get; private set; }

    /// <summary>Whether this peer simulates the property's owner.</summary>
    protected virtual bool isLocal => _isLocal;

    /// <summary>
    /// Only the networked paths come here, and SetupLifecycle has checked the arena for them; a
    /// local property may have none.
    /// </summary>
    private ArenaEvents hub => check(_arena).events;

    /// <summary>A networked value changes when the call is handled, which the behaviour decides.</summary>
    public void Set(T newValue)
    {
        if (!ensure(HasAuthority(_game.isMasterClient, isLocal)))
            return;
        if (_rpcBehavior == RPCBehavior.None)
        {
            value = newValue;
            ConsiderChanged();
            return;
        }

        hub.SendRPC(_key, newValue, _write, _rpcBehavior, _networkId);
        // HandleThenSend must have run HandleReceiveRPC by the time SendRPC returns, so a
        // differing value means that the call was not applied here.
        if (_rpcBehavior == RPCBehavior.HandleThenSend && !IsCurrent(newValue))
            error("Value did not reflect immediately. RPC lifetime issue?");
    }

    /// <summary>
    /// Needs authority and is sent like any other value, as it goes through Set.
    /// </summary>
    public void Reset() => Set(_defaultValue);

    private void SetupLifecycle()
    {
        if (_rpcBehavior == RPCBehavior.None)
        {
            lifecycle.onEnable += ConsiderChanged;
            return;
        }

        check(_arena);
        lifecycle.onObserveLifetime += HandleObserveLifetime;
        lifecycle.onUnobserveLifetime += HandleUnobserveLifetime;
    }

    private void HandleObserveLifetime() =>
        hub.onReceiveRPC.Subscribe(HandleReceiveRPC, featureData: new NetworkFeatureData { NetworkId = _networkId });

    private void HandleUnobserveLifetime() => hub.onReceiveRPC.Unsubscribe(HandleReceiveRPC);

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key != _key)
            return;
        // The sender's rights count here, not this peer's, which may have none over a value it
        // receives; without a sender the test is skipped.
        if (hub.rpcSender is { } sender && !HasAuthority(sender.isMasterClient, sender.controlsTarget))
        {
            softWarning($"Dropped {_key} for {networkId}: actor {sender.actorNumber} has no authority over it.");
            return;
        }

        value = _read(reader);
        ConsiderChanged();
    }

    private bool HasAuthority(bool isMasterClient, bool simulatesOwner) => _authority switch
    {
        PropertyAuthority.Master => isMasterClient,
        PropertyAuthority.Local => simulatesOwner,
        _ => false,
    };

    private bool IsCurrent(T candidate) => EqualityComparer<T>.Default.Equals(candidate, value);

    private void ConsiderChanged()
    {
        // _prevValue moves on only when a change is reported, so changes to a local property while
        // detached merge: from 0, setting 3 and then 5 gives one event (0, 5) at the enable, and
        // going back to 0 gives none.
        if (!lifecycle.attached || IsCurrent(_prevValue))
            return;
        _onChanged?.Invoke(_prevValue, value);
        _prevValue = value;
    }
}
