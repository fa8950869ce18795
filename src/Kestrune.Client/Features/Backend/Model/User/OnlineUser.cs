/*
 * Links the local player data with the user data provider: request events go out as provider
 * calls, and backend data comes back as changes to the local player data. HandleObserve reads the
 * events of the dependencies registered in the constructor, so they must be found before it runs.
 * Economy changes take a longer path: Currencies picks out the known currencies, the local economy
 * takes the amounts, analytics gets one net figure per currency, and listeners are told only if
 * something changed.
 */
using Kestrune.Orvel.Client.Core.Payloads;

namespace Kestrune.FeatureBackend.Model;

/// <summary>
/// Turns the player data's requests into backend calls, and the backend's answers into changes of it.
/// </summary>
public sealed class OnlineUser : GameComponent
{
    public const string currencyGatewayIdPrefix = "currency_";

    /// <summary>
    /// Gets the given items first and the removed ones second, once the local economy already holds
    /// the new amounts.
    /// </summary>
    public Action<List<ItemResult>, List<ItemResult>>? onEconomyChangesFromGateway;

    private readonly IUserDataProvider _userDataProvider;
    private ClientEventBackend _clientEventBackend = null!;
    private LocalPlayerData _localPlayerData = null!;
    private IAnalytics _analytics = null!;

    public OnlineUser(Game game, IUserDataProvider userDataProvider) : base(game)
    {
        _userDataProvider = userDataProvider;
        lifecycle.AddDependency<ClientEventBackend>(found => _clientEventBackend = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<IAnalytics>(found => _analytics = found);
        lifecycle.onObserve += HandleObserve;
    }

    public void UpdateUserDisplayName(
        string newName, Action<NotificationsResponsePayload> resultCallback, Action? onFailure = null) =>
        _userDataProvider.UpdateUserDisplayName(newName, resultCallback, onFailure);

    /// <returns>None for a currency that this client does not know.</returns>
    public static string? GetDatabaseIdFromGatewayId(string currencyGatewayId)
    {
        // The id must be at least as long as the prefix, or the slice throws; the prefix itself is
        // not compared here. "currency_gems" leaves "gems", which becomes "Gems" and matches the
        // enum name, while the bare prefix leaves nothing and gives none.
        if (currencyGatewayId[currencyGatewayIdPrefix.Length..] is not [var first, .. var rest])
            return null;
        var name = char.ToUpperInvariant(first) + rest;

        // The parser also takes numbers, lists of names and spaces around a name, and none of those names a currency.
        return Enum.TryParse(name, out CurrencyCodeName codeName) && Enum.GetName(codeName) == name
            ? CurrencyUtils.CurrencyCodeNameToID(codeName)
            : null;
    }

    private void HandleObserve()
    {
        var local = _localPlayerData.events;
        lifecycle.Observe(local.requestReadableUserData, () => _userDataProvider.RequestUserData(null));
        lifecycle.Observe(local.requestSetFlag, key => _userDataProvider.SetFlag((int)key));
        lifecycle.Observe(local.requestClearFlag, key => _userDataProvider.ClearFlag((int)key));
        lifecycle.Observe(local.requestPushGameplayData, _userDataProvider.PushGameplayData);
        lifecycle.Observe(local.requestSetMenuTutorialComplete, _userDataProvider.SetMenuTutorialComplete);
        lifecycle.Observe(local.requestSetFtueMapComplete, _userDataProvider.SetFtueMapComplete);

        var backend = _clientEventBackend.events;
        lifecycle.Observe(backend.onDataFromGateway, local.onUserDataChanged.Invoke);
        lifecycle.Observe(backend.onEconomyChangesFromBackend, HandleEconomyChangesFromGateway);
    }

    private void HandleEconomyChangesFromGateway(List<ItemResult> given, List<ItemResult> removed)
    {
        var economy = _localPlayerData.economy;
        // Several items of one currency add up to one entry, so 100 given and 30 removed is
        // reported as a single transaction of 70.
        OrderedDictionary<(string GatewayId, string LocalId), long> deltas = [];
        var changed = false;
        foreach (var (currency, amount) in Currencies(given))
        {
            economy.AddItem(currency.LocalId, amount);
            deltas[currency] = deltas.GetValueOrDefault(currency) + amount;
            changed = true;
        }

        foreach (var (currency, amount) in Currencies(removed))
        {
            // The operator does not short-circuit, so the removal runs even when an earlier item
            // has already set the flag.
            changed |= economy.RemoveItem(currency.LocalId, amount) > 0;
            deltas[currency] = deltas.GetValueOrDefault(currency) - amount;
        }

        // Reported only after both loops, so that each balance is the final one and not a value
        // between gains and losses.
        foreach (var (currency, delta) in deltas)
            _analytics.CurrencyTransaction(currency.GatewayId, (int)delta, economy.BalanceOf(currency.LocalId));
        if (!changed)
            return;
        // Listeners get the whole lists, including items that are not currencies.
        onEconomyChangesFromGateway?.Invoke(given, removed);
        economy.ForceInventoryUpdate();
    }

    private static IEnumerable<((string GatewayId, string LocalId) Currency, long Amount)> Currencies(
        List<ItemResult> items)
    {
        foreach (var item in items)
        {
            // A null item or a null id compares as not true and is skipped too. Case is ignored,
            // which leaves the prefix length, and so the later slice, unchanged.
            if (item?.Id?.StartsWith(currencyGatewayIdPrefix, StringComparison.OrdinalIgnoreCase) is not true)
                continue;
            if (GetDatabaseIdFromGatewayId(item.Id) is { } localId)
                yield return ((item.Id, localId), item.Amount);
            else
                EngineLog.Error($"The backend named the unknown currency \"{item.Id}\"; it is skipped.");
        }
    }
}
