/*
 * Keeps the player's item amounts and the catalog, and tells listeners when either has been
 * reloaded. On enable, ResyncDatabase asks the online economy for the catalog, which arrives in a
 * callback, and rebuilds the items at once from the last whole profile. A ticket is open from the
 * start of each request until its data is in place, and AutoResync starts nothing while one is
 * open.
 */
namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataEconomyEvents : Events
{
    public Event onCatalogUpdate = new();
    public Event onInventoryUpdate = new();
}

/// <summary>
/// The wallet. It starts from the sign-in profile and then follows grants and removals only: an answer's profile
/// arrives before its notifications, so following both would count every change twice.
/// </summary>
public sealed class LocalPlayerDataEconomy : LocalPlayerDataSubcomponent
{
    private readonly RequestTracker ticketTracker = new();
    private readonly OnlineEconomy economy;

    public LocalPlayerDataEconomy(LocalPlayerData owner) : base(owner)
    {
        economy = game.components.Get<OnlineEconomy>();
        lifecycle.onEnable += ResyncDatabase;
    }

    public LocalPlayerDataEconomyEvents events { get; } = new();
    public DatabaseCatalog catalog { get; } = new();
    public ItemCollection items { get; } = [];

    /// <summary>
    /// A missing item or a null amount counts as 0, and a balance too large for int is capped
    /// instead of wrapping: 3,000,000,000 gives 2,147,483,647.
    /// </summary>
    public int BalanceOf(string id) => int.CreateSaturating(items.GetById(id)?.Amount ?? 0);

    public bool AnyTicketIsOpen() => ticketTracker.Count > 0;
    public bool TicketIsOpen<T>() where T : RequestTicket => ticketTracker.Contains<T>();

    /// <summary>Raises no event; call <see cref="ForceInventoryUpdate"/> after a batch of changes.</summary>
    public void AddItem(string id, long amount)
    {
        // The id is resolved for the search and for a new entry alike, so that a friendly id and
        // its catalog id end up on the same item.
        if (items.TryGetById(Resolve(id), out var item))
            item.Amount += amount;
        else
            items.Add(new InventoryItem(Resolve(id), amount));
    }

    /// <returns>What was removed, which is never more than the player had.</returns>
    public long RemoveItem(string id, long amount)
    {
        if (!items.TryGetById(Resolve(id), out var item))
            return 0;
        // Asking for 30 of 20 removes 20 and drops the item. A null amount sets no cap: it stays
        // null after the subtraction, the comparison below is then false, and the item is kept.
        amount = Math.Min(amount, item.Amount ?? amount);
        item.Amount -= amount;
        if (item.Amount < 1)
            items.Remove(item);
        return amount;
    }

    public void ForceInventoryUpdate() => events.onInventoryUpdate.Invoke();

    public void AutoResync()
    {
        // The inventory ticket is closed before RequestInventory returns, so an open ticket seen
        // here normally means that a catalog fetch is still under way.
        if (!AnyTicketIsOpen())
            ResyncDatabase();
    }

    public void ResyncDatabase()
    {
        RequestCatalog();
        RequestInventory();
    }

    public void RequestCatalog()
    {
        var ticket = new FetchCatalogTicket();
        // Opened before the fetch starts, so that the callback has a ticket to close however soon
        // it runs.
        ticketTracker.Open(ticket);
        economy.FetchAllCatalogItems(
            HandleCatalog,
            (_, failure) => throw new InvalidOperationException(
                $"Failed to fetch the catalog items... ({failure.ErrorMessage})"),
            ticket);
    }

    public void RequestInventory()
    {
        var ticket = new FetchInventoryTicket();
        ticketTracker.Open(ticket);
        // The wallet holds whole balances, not changes, so the old items must go before it is
        // read; a null wallet leaves the collection empty.
        items.Clear();
        foreach (var (id, balance) in localPlayerData.latestUserData.wallet ?? [])
            items.Add(new InventoryItem(id, balance));
        ticketTracker.Close(ticket);
        events.onInventoryUpdate.Invoke();
        game.metaStateMachine.SetTrigger(MetaStateTrigger.economyInventoryLoaded);
    }

    private void HandleCatalog(FetchCatalogTicket ticket, List<CatalogItem> catalogItems)
    {
        catalog.Clear();
        catalogItems.ForEach(catalog.Add);
        // Closed before the event and the trigger, so that whoever reacts to them no longer finds
        // this request open.
        ticketTracker.Close(ticket);
        events.onCatalogUpdate.Invoke();
        game.metaStateMachine.SetTrigger(MetaStateTrigger.economyCatalogLoaded);
    }

    /// <summary>
    /// Where the catalog gives no match the id is used as it stands, so callers may pass either
    /// kind.
    /// </summary>
    private string Resolve(string id) => catalog.GetIDFromFriendlyID(id) ?? id;
}
