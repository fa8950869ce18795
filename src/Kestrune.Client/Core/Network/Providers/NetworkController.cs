/*
 * Tracks connections and hosts across pluggable transports and routes requests to the provider
 * that owns each one. Requests mark a host as pending and pass to a provider, which reports the
 * outcome later through _providerEvents. HandleObserve updates the tables from those reports and
 * then raises the same event on the public events, so listeners see the new state. Sending and
 * disconnecting look connections up by id, while hosts are found by their string.
 */
using Kestrune.Core.Network.Model;

namespace Kestrune.Core.Network.Controller;

/// <summary>
/// Keeps the connections of pluggable transports. Matches travel through the room service, so it stands idle until a
/// provider is added.
/// </summary>
public sealed partial class NetworkController : GameComponent
{
    /// <summary>
    /// Hosts with a connection attempt under way. A host enters in ConnectToHost and leaves when
    /// the provider reports success, failure or disconnection, or when no provider accepts.
    /// </summary>
    private readonly HashSet<string> _connecting = [];
    /// <summary>
    /// Hosts that are still starting, each with the callback to run when the provider answers.
    /// </summary>
    private readonly Dictionary<string, Action<bool, VeskConnection>?> _startingHosts = [];
    private readonly List<VeskConnection> _connections = [];
    private readonly Dictionary<uint, VeskConnection> _connectionsById = [];
    private readonly Dictionary<string, VeskConnection> _connectionsByHost = [];
    private readonly Dictionary<string, VeskConnection> _hosts = [];
    private readonly NetworkEvents _providerEvents = new();
    /// <summary>
    /// Starts at 2 because 0 is the id of VeskConnection.Invalid and 1 that of
    /// VeskConnection.Local.
    /// </summary>
    private uint _nextConnectionId = 2;

    public NetworkController(Game game) : base(game)
    {
        _networkProviders = game.components.Add(new ProviderList<INetworkProvider>(game));
        _identityProviders = game.components.Add(new ProviderList<INetworkIdentityProvider>(game));
        _stateProviders = game.components.Add(new ProviderList<INetworkStateProvider>(game));
        lifecycle.onObserve += HandleObserve;
    }

    public NetworkEvents events { get; } = new();

    /// <summary>The host that the main provider is connected to.</summary>
    public NetworkRecipients mainHost =>
        _connectionsByHost.Values.FirstOrDefault(connection => connection.provider == _mainProvider);

    public NetworkRecipients allRecipients => GetAllRecipientsForProvider(_mainProvider);
    /// <summary>
    /// Except compares ids, so this removes the local entry with id 1 that allRecipients puts
    /// first.
    /// </summary>
    public NetworkRecipients otherRecipients => allRecipients.Except(VeskConnection.Local);

    public NetworkRecipients GetAllRecipientsExcept(NetworkRecipients excluded) => allRecipients.Except(excluded);

    public NetworkRecipients GetOtherRecipientsExcept(NetworkRecipients excluded) => otherRecipients.Except(excluded);

    /// <summary>
    /// The local entry comes last here but first in GetAllRecipientsForProvider. It takes one of
    /// the 16 places, which leaves room for 15 connections.
    /// </summary>
    public NetworkRecipients GetAllRecipientsForAllProviders() =>
        NetworkRecipients.From(_connections.Append(VeskConnection.Local));

    public NetworkRecipients GetAllRecipientsForProvider(INetworkProvider? provider) =>
        NetworkRecipients.From(_connections.Where(each => each.provider == provider).Prepend(VeskConnection.Local));

    public uint GetNextConnectionId() => _nextConnectionId++;

    /// <param name="provider">By default, the first that accepts.</param>
    public bool ConnectToHost(string host, Action<bool, VeskConnection>? onResult, INetworkProvider? provider = null)
    {
        CheckHasProviders();
        // A host that is already pending counts as accepted: the call returns true without asking
        // a provider, and its onResult is not passed on.
        if (!_connecting.Add(host))
            return true;

        var id = GetNextConnectionId();
        var candidates = provider is null ? _networkProviders.providers : [provider];
        // Any stops at the first provider that accepts: if the first refuses and the second
        // accepts, a third is not asked. The candidates share one id, since at most one of them
        // takes the connection.
        if (candidates.Any(each => each.ConnectToHost(new VeskConnection(host, each, id), onResult)))
            return true;

        // Without this a refused host would stay pending, and later attempts would return true
        // without trying anything.
        _connecting.Remove(host);
        return false;
    }

    /// <summary>
    /// A pending host is refused with a warning, while an unknown host just gives false.
    /// </summary>
    public bool DisconnectFromHost(string host) => _connecting.Contains(host)
        ? Refuse($"Cannot disconnect because a connection is still pending to this host. ({host})")
        : _connectionsByHost.TryGetValue(host, out var connection)
            && connection.provider!.DisconnectFromHost(connection);

    /// <param name="provider">By default, the first.</param>
    public bool BeginHosting(string host, Action<bool, VeskConnection>? onResult, INetworkProvider? provider = null)
    {
        CheckHasProviders();
        // The host is recorded before the provider is asked, so an answer that arrives during the
        // BeginHosting call finds its callback.
        if (!_startingHosts.TryAdd(host, onResult))
            return Refuse($"Already starting a host for the provided host string. ({host})");

        // Only the first provider is tried by default; unlike ConnectToHost, a refusal does not
        // move on to the next.
        provider ??= _networkProviders[0];
        return provider.BeginHosting(new VeskConnection(host, provider, GetNextConnectionId()), (success, connection) =>
        {
            // Takes the callback out before invoking it, so the host no longer counts as starting
            // when the callback runs and may be ended from there.
            _startingHosts.Remove(host, out var callback);
            if (success)
                _hosts[host] = connection;
            callback.SafeInvoke(success, connection, logException);
        });
    }

    public bool EndHosting(VeskConnection connection, Action? onResult) => EndHosting(HostOf(connection), onResult);

    public bool EndHosting(string host, Action? onResult) => _startingHosts.ContainsKey(host)
        ? Refuse($"Cannot end hosting because the host is still starting. ({host})")
        : _hosts.TryGetValue(host, out var connection) && connection.provider!.EndHosting(connection, onResult);

    /// <summary>
    /// The stored connection is used instead of the argument, so a value that carries just the
    /// right id still reaches the provider that owns it.
    /// </summary>
    public bool Disconnect(VeskConnection connection) =>
        _connectionsById.TryGetValue(connection.connectionId, out var known) && known.provider!.Disconnect(known);

    /// <summary>Returns whether it went to anyone.</summary>
    public bool Send(NetworkRecipients recipients, IBinaryWriter writer, bool reliable)
    {
        var isSent = false;
        for (var i = 0; i < recipients.count; i++)
        {
            // Ids without a connection are skipped, among them the local id 1, which
            // GetNextConnectionId does not hand out. The |= keeps sending after a success: for ids
            // 1, 2 and 3 with only 2 and 3 known, both are sent to and one success is enough for
            // true.
            if (_connectionsById.TryGetValue(recipients.GetNetworkId(i), out var connection))
                isSent |= connection.provider!.Send(connection, writer, reliable);
        }

        return isSent;
    }

    private static string HostOf(VeskConnection connection) => connection.hostString ?? "";

    private static bool Refuse(string reason)
    {
        warning(reason);
        return false;
    }

    private void HandleObserve()
    {
        // AddConnection and the host table use Dictionary.Add, which throws on a duplicate, so a
        // provider must report a disconnection before it reports the same id or host as connected
        // again.
        Relay(_providerEvents.onConnectedToHost, events.onConnectedToHost, connection =>
        {
            _connecting.Remove(HostOf(connection));
            AddConnection(connection);
            _connectionsByHost.Add(HostOf(connection), connection);
        });
        Relay(
            _providerEvents.onFailedToConnectToHost, events.onFailedToConnectToHost, host => _connecting.Remove(host));
        Relay(_providerEvents.onDisconnectedFromHost, events.onDisconnectedFromHost, connection =>
        {
            _connecting.Remove(HostOf(connection));
            // Removal matches by id, because two VeskConnection values with the same id are equal
            // whatever their host or provider.
            _connections.Remove(connection);
            _connectionsById.Remove(connection.connectionId);
            _connectionsByHost.Remove(HostOf(connection));
        });
        // The callback in BeginHosting records the same host. Both assign through the indexer, so
        // a provider may report through either or both without a duplicate key error.
        Relay(_providerEvents.onHostStarted, events.onHostStarted, connection =>
        {
            _startingHosts.Remove(HostOf(connection));
            _hosts[HostOf(connection)] = connection;
        });
        Relay(_providerEvents.onHostEnded, events.onHostEnded, connection =>
        {
            _startingHosts.Remove(HostOf(connection));
            _hosts.Remove(HostOf(connection));
        });
        Relay(_providerEvents.onPeerConnected, events.onPeerConnected, AddConnection);
        Relay(_providerEvents.onPeerDisconnected, events.onPeerDisconnected, connection =>
            _connections.Remove(connection));
        // A received message changes no table, so it is passed straight on.
        lifecycle.Observe(_providerEvents.onReceive, events.onReceive.Invoke);
    }

    private void AddConnection(VeskConnection connection)
    {
        _connections.Add(connection);
        _connectionsById.Add(connection.connectionId, connection);
    }

    /// <summary>
    /// Adding the delegates runs record first and the public event second. If record throws, the
    /// event is not raised.
    /// </summary>
    private void Relay<T>(Event<T> from, Event<T> to, Action<T> record) => lifecycle.Observe(from, record + to.Invoke);
}
