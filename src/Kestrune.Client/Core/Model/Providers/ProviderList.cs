/*
 * Keeps unique providers in the order they were added and ties their set-up and release to its own
 * lifecycle. Providers added before the list initialises wait for HandleInitialize; later ones are
 * set up inside AddProvider. Removing a provider or destroying the list calls HandleDestroy on
 * what is let go.
 */
namespace Kestrune.Core.Model;

/// <summary>An ordered list that initialises its providers with itself, and destroys each one it lets go.</summary>
public sealed class ProviderList<TProvider> : GameComponent where TProvider : IProvider
{
    public readonly ProviderEvents events = new();

    private readonly List<TProvider> _providers = [];
    private bool _isInitialized;

    public ProviderList(Game inGame) : base(inGame)
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onDestroy += ClearProviders;
    }

    public int Count => _providers.Count;
    public IEnumerable<TProvider> providers => _providers;

    public TProvider this[int index] => _providers[index];

    public TProvider GetProviderAt(int index) => this[index];

    public bool HasProvider(TProvider provider) => _providers.Contains(provider);

    /// <summary>Returns the provider's position, also when it was in the list already.</summary>
    public int AddProvider(TProvider provider)
    {
        if (_providers.IndexOf(provider) is >= 0 and var position)
            return position;
        _providers.Add(provider);
        if (_isInitialized)
            provider.HandleInitialize();
        events.onProviderAdded.Invoke(provider);
        return Count - 1;
    }

    public TProvider? RemoveProviderAt(int index)
    {
        // RemoveProvider passes -1 for an unknown provider, which ends here as a default result
        // with no event.
        if (index < 0 || index >= Count)
            return default;
        var provider = _providers[index];
        // The provider leaves the list first, so its HandleDestroy and the event's handlers
        // already see the smaller Count.
        _providers.RemoveAt(index);
        provider.HandleDestroy();
        events.onProviderRemoved.Invoke(provider);
        return provider;
    }

    public TProvider? RemoveProvider(TProvider provider) => RemoveProviderAt(_providers.IndexOf(provider));

    /// <summary>
    /// Raises no onProviderRemoved, unlike RemoveProviderAt; _isInitialized stays as it is, so
    /// after initialisation a provider added later is still set up at once.
    /// </summary>
    public void ClearProviders()
    {
        foreach (var provider in _providers)
            provider.HandleDestroy();
        _providers.Clear();
    }

    private void HandleInitialize()
    {
        foreach (var provider in _providers)
            provider.HandleInitialize();
        _isInitialized = true;
    }

    public sealed class ProviderEvents : Events
    {
        public Event<TProvider> onProviderAdded = new();
        public Event<TProvider> onProviderRemoved = new();
    }
}
