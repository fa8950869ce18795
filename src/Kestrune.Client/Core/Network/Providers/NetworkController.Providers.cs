/*
 * Manages which transports, identity providers and state providers the controller uses. A network
 * provider that joins the list receives the controller's shared event sink, through which it
 * reports connections and messages, and loses it on removal. One listed provider can be the main
 * one, by which the controller picks its default recipients.
 */
using Kestrune.Core.Network.Model;

namespace Kestrune.Core.Network.Controller;

public sealed partial class NetworkController
{
    private readonly ProviderList<INetworkProvider> _networkProviders;
    private readonly ProviderList<INetworkIdentityProvider> _identityProviders;
    private readonly ProviderList<INetworkStateProvider> _stateProviders;
    /// <summary>
    /// Selects the connections in mainHost and allRecipients; null until a listed provider is set.
    /// </summary>
    private INetworkProvider? _mainProvider;

    public void AddMainNetworkProvider(INetworkProvider provider)
    {
        if (_mainProvider is not null && _mainProvider != provider)
            error("Cannot add multiple main providers.");

        // Adding comes first because SetMainNetworkProvider ignores a provider that is not in the
        // list.
        AddNetworkProvider(provider);
        SetMainNetworkProvider(provider);
    }

    public void SetMainNetworkProvider(INetworkProvider provider)
    {
        if (_networkProviders.HasProvider(provider))
            _mainProvider = provider;
    }

    public void AddNetworkProvider(INetworkProvider provider)
    {
        // A negative result means that the list did not take the provider, so it gets no event
        // sink.
        if (_networkProviders.AddProvider(provider) >= 0)
            provider.events = _providerEvents;
    }

    public void RemoveNetworkProvider(INetworkProvider provider)
    {
        if (_networkProviders.RemoveProvider(provider) is null)
            return;

        provider.events = null;
        // Recipient sets are built from _connections, so this takes the provider's peers out of
        // later broadcasts.
        _connections.RemoveAll(connection => connection.provider == provider);
    }

    public void ClearNetworkProviders()
    {
        // The sinks must be detached before ClearProviders empties the list that this loop walks.
        foreach (var provider in _networkProviders.providers)
            provider.events = null;
        _connections.Clear();
        _networkProviders.ClearProviders();
    }

    public void AddIdentityProvider(INetworkIdentityProvider provider) => _identityProviders.AddProvider(provider);

    public void RemoveIdentityProvider(INetworkIdentityProvider provider) =>
        _identityProviders.RemoveProvider(provider);

    public void ClearIdentityProviders() => _identityProviders.ClearProviders();

    public void AddStateProvider(INetworkStateProvider provider) => _stateProviders.AddProvider(provider);

    public void RemoveStateProvider(INetworkStateProvider provider) => _stateProviders.RemoveProvider(provider);

    public void ClearStateProviders() => _stateProviders.ClearProviders();

    private void CheckHasProviders()
    {
        if (_networkProviders.Count == 0)
            error("No network providers have been added to the network controller.");
    }
}
