/*
 * Shared base of the pick-up kinds: it chooses spawn points, builds consumables and gives points
 * back. On the master, GatherSpawnRpcArgs draws points, locks them and packs them with new ids
 * into the args. CreateNewConsumables turns such args into consumables tied to this strategy, and
 * TryFreeSpawnPoint lifts the lock for spawning types in the conflicting set. All but the creation
 * needs the two components that the lifecycle supplies as dependencies.
 */
namespace Kestrune.FeatureConsumables.Model;

public abstract class ConsumableStrategy : ArenaComponent, IConsumableStrategy
{
    protected const string UncheckedPickUp = "Use CanPickUp check before PickUp call";

    protected ArenaConsumables arenaConsumables = null!;
    protected SpawnPoints spawnPoints = null!;

    /// <summary>
    /// Scratch space that GatherSpawnPoints clears and refills. ConvertAll makes new lists for the
    /// args, so a later spawn can't change args already built.
    /// </summary>
    private readonly List<SpawnPoint> _spawnPointsList = [];

    protected ConsumableStrategy(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<ArenaConsumables>(found => arenaConsumables = found);
        lifecycle.AddDependency<SpawnPoints>(found => spawnPoints = found);
    }

    public abstract bool PickUp(Consumable consumable, Character character);
    public abstract bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage);

    /// <summary>
    /// Kinds that take effect on pick-up inherit this: a call only warns and changes nothing.
    /// </summary>
    public virtual void Use(Consumable consumable, Character character) => warning(
        $"Should not be consumed through 'Use' operation. Instead {GetType().Name} consumes on `PickUp` operation - [" +
        $"\nConsumable: {consumable}]");

    public virtual bool CanUse(Consumable consumable, Character character, bool withReasonMessage) => true;

    /// <summary>
    /// Null ids give an empty list. Otherwise positions and guids need an entry for each id: 3 ids
    /// with 2 positions throw at index 2.
    /// </summary>
    public virtual List<Consumable> CreateNewConsumables(ComsumableSpawnRpcArgs args)
    {
        List<Consumable> created = [];
        foreach (var (index, id) in (args.consumableIds ?? []).Index())
        {
            var position = args.positions![index];
            created.Add(new Consumable(id, args.definitionId!, this, args.spawningType, args.guids![index])
            {
                dropPosition = position,
            });
            log.Low($"creating {args.definitionId}:{id} at position {position}");
        }

        return created;
    }

    /// <summary>
    /// Takes desiredCount as it is, so 0 spawns nothing; the gold pile strategy puts the setup's
    /// count in place of 0 before it calls this.
    /// </summary>
    public virtual ComsumableSpawnRpcArgs GatherSpawnRpcArgs(ConsumableSpawnSetup spawnSetup, int desiredCount)
    {
        check(game.isMasterClient);
        GatherSpawnPoints(spawnSetup.spawningType, desiredCount);
        // Has to run after the temporary holds are lifted and before the loop below locks the
        // points, or the points just drawn could be thrown out. With 5 asked for, 4 found and 1 of
        // those locked, 3 are spawned.
        _spawnPointsList.RemoveAll(point => spawnPoints.IsLocked(point.id));
        foreach (var point in _spawnPointsList)
            spawnPoints.LockSpawnPointsFor(point.id, SpawnPoints.conflictingConsumablesTypes);
        return new ComsumableSpawnRpcArgs
        {
            definitionId = spawnSetup.definitionId,
            spawningType = spawnSetup.spawningType,
            consumableIds = arenaConsumables.GenerateIds(_spawnPointsList.Count),
            positions = _spawnPointsList.ConvertAll(point => point.position),
            guids = _spawnPointsList.ConvertAll(point => point.id),
        };
    }

    /// <summary>
    /// Throws if the id is unknown or belongs to a definition of another type.
    /// </summary>
    protected T Definition<T>(string definitionId) where T : ConsumableDefinition =>
        (T)arenaConsumables.data.DefinitionBy(definitionId);

    /// <summary>
    /// Frees the point at once, and the consumable lets go of it: its respawn, when due, must not free the point again
    /// under whatever spawned there meanwhile.
    /// </summary>
    protected void TryFreeSpawnPoint(Consumable consumable)
    {
        if (!SpawnPoints.conflictingConsumablesTypes.Contains(consumable.spawningType))
            return;
        spawnPoints.UnlockSpawnPointsFor(consumable.spawnId, SpawnPoints.conflictingConsumablesTypes);
        consumable.LeaveSpawnPoint();
    }

    private void GatherSpawnPoints(SpawningType type, int count)
    {
        _spawnPointsList.Clear();

        // Each point is held while the rest are drawn, or a random draw would come up with it again.
        while (_spawnPointsList.Count < count && spawnPoints.TryGet(type, out var point))
        {
            _spawnPointsList.Add(point);
            spawnPoints.LockSpawnPointsFor(point.id, [type]);
        }

        // The holds served only to keep the draws apart; the caller decides which points get the
        // lasting lock.
        _spawnPointsList.ForEach(point => spawnPoints.UnlockSpawnPointsFor(point.id, [type]));
        if (_spawnPointsList.Count == count)
            return;
        // A shortage only warns, and the spawn goes on with the points that were found.
        softWarning($"[LD] Some of the spawn points for {type} were not found or didn't pass " +
            "the proximity filter. Consider moving them or adding more points.");
        softWarning($"While Gathering Spawnpoints for {type}, there wasn't enough spawn points. " +
            $"available={_spawnPointsList.Count} requested={count}. ");
    }
}
