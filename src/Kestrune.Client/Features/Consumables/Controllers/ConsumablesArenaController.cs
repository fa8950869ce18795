/*
 * Turns consumables announced by ArenaConsumables into views in the scene. Added and dropped ones
 * join a queue, and each update empties it by taking views from their pools, posing and activating
 * them, and handing them to their controller through Construct. Pools for the planned spawns are
 * made at initialisation, others when first needed. It also gives each created character its
 * ConsumableSlots.
 */
namespace Kestrune.FeatureConsumables.Controller;

/// <summary>Gives each consumable that enters the arena a pooled view, and each character its slots.</summary>
public sealed class ConsumablesArenaController : ArenaBaseController
{
    /// <summary>
    /// Added to the planned count, so a setup of 3 gets a pool of 5; it is the whole capacity of a
    /// pool made later for an unplanned view.
    /// </summary>
    private const int SpareViews = 2;

    private readonly List<ConsumableToCreate> spawnQueue = [];
    private ArenaConsumables arenaConsumables = null!;

    public ConsumablesArenaController()
    {
        lifecycle.AddDependency<ArenaConsumables>(found => arenaConsumables = found);
        lifecycle.onInitialize += CreatePools;
        lifecycle.onObserve += HandleObserve;
    }

    private ObjectPool<SceneObject, ResourceNames> Pool => arenaServices.resources.pool;

    private void CreatePools()
    {
        foreach (var setup in arenaConsumables.data.spawnSetups.All)
        {
            var view = arenaConsumables.DefinitionBy(setup.definitionId).ArenaTemplatePathFor();
            EnsurePool(view, setup.count + SpareViews);

            // The first view to wake would make the pools of its pick-up effects in the fight, and leave them in the
            // young generation for its first collection to copy; made now, they are settled behind the loading screen.
            if (view != default && arenaServices.resources.cache.Get(view) is { } template)
                ConsumableArenaController.PreparePickUpEffects(template, arenaServices.resources);
        }
    }

    private void EnsurePool(ResourceNames view, int capacity)
    {
        // The first call for a view settles the capacity; later ones leave the pool as it is. A
        // default name means there is no view to pool.
        if (view != default && !Pool.HasPool(view))
            Pool.CreatePool(view, PoolMode.dynamicExpandable, capacity);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arenaConsumables.onAdded, consumables => Enqueue(consumables, from: null));
        lifecycle.Observe(arenaConsumables.onDropped, (from, consumables) => Enqueue(consumables, from));
        // A consumable can go before its view is made. Left in the queue, it would get a view
        // after its onRemoved had passed, with nothing left to take that view away.
        lifecycle.Observe(
            arenaConsumables.onRemoved, gone => spawnQueue.RemoveAll(entry => entry.consumableRef == gone));
        lifecycle.Observe(arenaConsumables.onCleaned, spawnQueue.Clear);
        lifecycle.Observe(arena.events.onCharacterCreated, character => character.components.AddEnabled(
            new ConsumableSlots(arenaConsumables.data.slotSetup.count, game, arena, character)));
        lifecycle.Observe(arena.events.onUpdate, CreateQueuedViews);
    }

    private void Enqueue(IReadOnlyList<Consumable> consumables, Vector3? from)
    {
        foreach (var consumable in consumables)
        {
            var view = arenaConsumables.DefinitionBy(consumable.definitionId).ArenaTemplatePathFor();
            if (view == default)
                softWarning($"Consumable has no arena view resource: {consumable}");
            else
            {
                // Without a source, the origin equals the drop position, which Construct takes as
                // the sign to rise in place and not to fly.
                spawnQueue.Add(new ConsumableToCreate(
                    from ?? consumable.dropPosition, consumable.dropPosition, consumable.dropRotation,
                    $"{view}-{consumable.id}", view, consumable));
            }
        }
    }

    private void CreateQueuedViews()
    {
        // The queue is kept, not dropped: its entries wait until the conditions allow views again
        // or onCleaned empties it.
        if (arena.quitting || arena.match.roundState == RoundState.Ended || !FeaturesToggled.ConsumableSystem.isOn)
            return;
        foreach (var (originator, position, rotation, name, resourceName, consumable) in spawnQueue)
        {
            // Dropped and merged things have no spawn setup, and so no pool until the first of them.
            EnsurePool(resourceName, SpareViews);
            var view = Pool.Get(resourceName)!;
            view.SetParent(SceneObject);
            // The pose comes before activation and Construct, because both read the resting place
            // from it.
            view.SetPose(position, rotation);
            view.Name = name;
            // Activation comes before Construct: enabling the controller applies the toggles,
            // which can stop routines and would cut short an arrival already started.
            view.ActiveSelf = true;
            if (ensure(view.TryGet(out IConsumableArenaController? controller)))
                controller!.Construct(originator, consumable, resourceName);
        }

        // Emptied only after the loop, since a list must not change while it is being enumerated.
        spawnQueue.Clear();
    }

    /// <inheritdoc cref="FightRehearsal"/>
    internal static void RehearseSpawns() => FightRehearsal.RehearseList<ConsumableToCreate>();

    /// <summary>
    /// CreateQueuedViews takes this apart by position. The two vectors share a type, so swapping
    /// them would still compile but exchange source and resting place.
    /// </summary>
    private readonly record struct ConsumableToCreate(
        Vector3 originatorPosition, Vector3 pos, Quaternion rot, string name, ResourceNames resourceName,
        Consumable consumableRef);
}
