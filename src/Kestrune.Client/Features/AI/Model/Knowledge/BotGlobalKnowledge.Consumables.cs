/*
 * Rescans the arena for consumables at intervals and keeps those that bots may reach. HandleUpdate
 * calls KeepConsumablesCurrent, which runs RefreshConsumables when the interval is over and then
 * drops entries whose view has gone or changed. A refresh refills both lists in place, reusing
 * known entries from a copy of the previous list. Lookups are binary searches, so the order by id
 * must hold.
 */
using Kestrune.FeatureConsumables.Controller;

namespace Kestrune.FeatureAI.Model;

// The consumables that a bot could walk to. Both lists are kept in the order of their ids.
public sealed partial class BotGlobalKnowledge
{
    public const float CONSUMABLES_REFRESH_INTERVAL = 1.5f;

    private const float LootDropDelay = 0.25f;

    private readonly List<ConsumableArenaController> _views = new(40);
    private readonly List<BotConsumable> oldConsumablesList = [];
    private ArenaConsumables _arenaConsumables = null!;
    private ActiveSceneObjectManager? _kestruneHideableManager;
    private float _lastConsumablesRefreshTime;

    public List<BotConsumable> consumablesList { get; } = [];

    /// <summary>Each bot overwrites the utilities as it weighs them.</summary>
    public List<BotArenaObject> consumablesUtility { get; } = [];

    /// <summary>The index of that consumable, or -1.</summary>
    public static int CustomBinarySearch(List<BotConsumable> list, int id) =>
        list.BinarySearch(id, static entry => entry.id);

    public BotConsumable? GetConsumableWithId(int id) =>
        CustomBinarySearch(consumablesList, id) is >= 0 and var index ? consumablesList[index] : null;

    public bool DoesConsumableStillExist(BotArenaObject record) => GetConsumableWithId(record.id) is { isInView: true };

    public void RefreshConsumables()
    {
        if (_kestruneHideableManager is null)
            return;

        _views.Clear();
        _kestruneHideableManager.FindObjectsByType(_views);
        // The copy has to be taken before the list is cleared, and it inherits the id order that
        // the search in EntryFor needs.
        oldConsumablesList.Clear();
        oldConsumablesList.AddRange(consumablesList);
        consumablesList.Clear();
        foreach (var view in _views)
        {
            if (EntryFor(view) is { } entry)
                consumablesList.Add(entry);
        }

        consumablesList.Sort(static (a, b) => a.id.CompareTo(b.id));
        consumablesUtility.Clear();
        foreach (var entry in consumablesList)
            consumablesUtility.Add(entry.record);
    }

    // One that was accepted once is not judged again.
    private BotConsumable? EntryFor(ConsumableArenaController view)
    {
        if (view.reference is not { } consumable)
            return null;
        if (CustomBinarySearch(oldConsumablesList, consumable.id) is >= 0 and var known)
            return oldConsumablesList[known];

        // A refused consumable is not remembered, so each refresh judges it anew and may let it in
        // later, while an accepted one stays even if its ground turns unsafe.
        var isReachable =
            NavigationQueries.Nearest(view.SceneObject.Position, GroundReach, Navigation.walkableMask) is { } ground
            && ValidatePoint(ground, exactPosition: false, circleOfDeathOnly: false, alreadyOnNavMesh: true);
        return isReachable ? new BotConsumable(view, _arenaConsumables.DefinitionBy(consumable.definitionId)) : null;
    }

    /// <summary>
    /// Backdates the last refresh so that the next falls due 0.25 after a death: at time 100 it
    /// becomes 98.75, and 98.75 + 1.5 = 100.25. Another death before then puts it off again.
    /// </summary>
    private void LookForLootSoon() => _lastConsumablesRefreshTime = time - CONSUMABLES_REFRESH_INTERVAL + LootDropDelay;

    private void KeepConsumablesCurrent()
    {
        if (_lastConsumablesRefreshTime.DurationElapsed(CONSUMABLES_REFRESH_INTERVAL))
        {
            _lastConsumablesRefreshTime = time;
            RefreshConsumables();
        }

        // Runs on every call, not just after a refresh. Only this list shrinks; consumablesUtility
        // keeps its records until the next refresh, so check those with DoesConsumableStillExist.
        consumablesList.RemoveAll(static entry => !entry.isInView);
    }
}
