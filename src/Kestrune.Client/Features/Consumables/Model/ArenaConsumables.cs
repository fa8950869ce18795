using Kestrune.FeatureMegaMap.Model;

namespace Kestrune.FeatureConsumables.Model;

/// <summary>
/// Keeps the pick-ups of all peers alike. The master decides what appears, a character's own peer decides what it picks
/// up, and every peer applies each change when its call arrives.
/// </summary>
public partial class ArenaConsumables : ArenaComponent
{
    public const string RPCPickUp = nameof(RPCPickUp);
    public const string RPCDropInGold = nameof(RPCDropInGold);
    public const string RPCMergeConsumables = nameof(RPCMergeConsumables);

    private const float SizeWithoutMap = 100;

    public Event<IReadOnlyList<Consumable>> onAdded = new("ArenaConsumables.onAdded");

    /// <summary>With the place from which they fly in.</summary>
    public Event<Vector3, IReadOnlyList<Consumable>> onDropped = new("ArenaConsumables.onDropped");

    public Event<Consumable, Character> onPickedUp = new("ArenaConsumables.onPickedUp");
    public Event<Consumable> onRemoved = new("ArenaConsumables.onRemoved");

    /// <summary>Every view is to go. It leaves the collection alone; <see cref="RemoveAll"/> empties that.</summary>
    public Event onCleaned = new("ArenaConsumables.onCleaned");

    private readonly Queue<ConsumablePickupRpcArgs> rpcPickUpRequests = new();

    // What this peer asked for its own characters and has yet to apply: a kind that the first of two touches in one
    // moment fills up must count that first one, or the second is granted too and, refused when it arrives, is lost.
    private readonly List<ConsumablePickupRpcArgs> _asked = [];
    private readonly StrategiesMap _strategiesMap;
    private UniqueId _uniqueId = null!;
    private SpawnPoints _spawnPoints = null!;

    public ArenaConsumables(Game game, Arena arena) : base(game, arena)
    {
        data = game.staticData.consumablesDataByName.GetValueOrDefault(
            arena.definition.consumables.FirstOrDefault() ?? "")
            ?? throw new InvalidDataException($"[DATA ERROR] {arena.codeName} names no known consumables data.");
        _strategiesMap = new StrategiesMap(game, arena);
        SetupDependencies(lifecycle);
        lifecycle.onCacheReferences += HandleCacheReferences;
        lifecycle.onInitialize += () => _spawner = arena.components.AddEnabled(new ConsumablesSpawner(game, arena));
        lifecycle.onObserve += HandleObserve;
    }

    public ConsumablesData data { get; }
    public ConsumablesCollection consumablesCollection { get; } = new();

    /// <summary>Lets whoever creates the consumables wait for the same components as they do.</summary>
    public static void SetupDependencies(Lifecycle dependant)
    {
        dependant.AddDependency<UniqueId>();
        dependant.AddDependency<SpawnPoints>();
    }

    public override Type GetDependencyType() => typeof(ArenaConsumables);

    public ConsumableDefinition DefinitionBy(string definitionId) => data.DefinitionBy(definitionId);
    public IConsumableStrategy StrategyBy(string definitionId) => _strategiesMap.For(DefinitionBy(definitionId));
    public SpawningType SpawningTypeBy(string definitionId) =>
        Enum.Parse<SpawningType>(DefinitionBy(definitionId).type);
    public int GenerateId() => _uniqueId.GetNewUniqueClientID();
    public List<int> GenerateIds(int count) => _uniqueId.GetNewUniqueClientIDs(count);

    /// <summary>The corner of the map from which something dropped at a position flies in.</summary>
    public Vector3 FindNearestOriginator(Vector3 position)
    {
        var size = arena.components.GetOptional<Map>() is { MapWidth: > 0 } map
            ? new Vector2(map.MapWidth, map.MapHeight)
            : new Vector2(SizeWithoutMap);
        return new Vector3(position.X < 0 ? -size.X : size.X, 0, position.Z < 0 ? -size.Y : size.Y);
    }

    public Consumable GoldConsumable(int amount, Vector3 position, Quaternion rotation, int id)
    {
        var definition = data.definitions.DefinitionFor<GoldStackConsumableDefinition>();
        return new Consumable(id, definition.id, _strategiesMap.For(definition), SpawningType.Gold)
        {
            amount = amount,
            dropPosition = position,
            dropRotation = rotation,
        };
    }

    public List<string> GenerateAbilityCodeNames(CharacterClassDefinition characterClass, int count)
    {
        var allowed = data.allowedAbilities.FirstOrDefault(entry => entry.name == characterClass.className)?.value;
        return
        [
            .. Enumerable.Range(0, count).Select(_ => allowed is { Count: > 0 }
                ? allowed.Random()
                : characterClass.abilitiesUniqueForClass.Random()),
        ];
    }

    public bool PickUpWorksFor(Character character) =>
        arena.match.isInProgress
        && character is { isLocal: true, health.isAlive: true, isPlayer: true }
        && !character.modifiedDefinition.features.pickupConsumablesDisabled;

    public bool CanPickUp(int consumableId, Character character, bool withReasonMessage) =>
        PickUpWorksFor(character)
        && ensure(consumablesCollection.TryGet(consumableId, out var consumable))
        && consumable!.strategy.CanPickUp(consumable, character, withReasonMessage);

    public void RequestPickUp(int consumableId, Character character)
    {
        // A second touch before the answer, as on stepping off and on again, would count one thing twice.
        var request = new ConsumablePickupRpcArgs(consumableId, character.viewID);
        if (_asked.Contains(request) || !CanPickUp(consumableId, character, withReasonMessage: true))
            return;
        _asked.Add(request);
        arena.events.SendRPC(RPCPickUp, request);
    }

    /// <summary>How many of the things of one kind still lying here that this peer asked for the character.</summary>
    public int CountAskedFor(Character character, IConsumableStrategy kind) =>
        (int)SumAskedFor(character, kind, static (consumable, kind) => consumable.strategy == kind ? 1 : 0);

    /// <summary>
    /// What the things still lying here that this peer asked for the character will give it, each weighed by
    /// <paramref name="worth"/>: a kind that the first of two asks may fill up weighs what is on the way.
    /// </summary>
    public float SumAskedFor<TState>(Character character, TState state, Func<Consumable, TState, float> worth)
    {
        var sum = 0f;
        foreach (var request in _asked)
        {
            if (request.characterId == character.viewID
                && consumablesCollection.TryGet(request.consumableId, out var consumable))
                sum += worth(consumable, state);
        }

        return sum;
    }

    public void RequestDropInGold(int amount, Vector3 position, Quaternion rotation)
    {
        if (game.isMasterClient)
            SendNewGold(RPCDropInGold, new() { dropPosition = position, dropRotation = rotation, amount = amount });
    }

    public void RequestMerge(int targetId, int sourceId, Vector3 position, Quaternion rotation)
    {
        if (game.isMasterClient && CouldBeMerged(targetId, sourceId))
        {
            SendNewGold(RPCMergeConsumables,
                new() { targetId = targetId, sourceId = sourceId, dropPosition = position, dropRotation = rotation });
        }
    }

    public bool CouldBeMerged(int targetId, int sourceId) =>
        consumablesCollection.TryGet(targetId, out var target)
        && consumablesCollection.TryGet(sourceId, out var source)
        && target.definitionId == source.definitionId
        && DefinitionBy(target.definitionId).mergeable;

    public void Add(params IReadOnlyList<Consumable> consumables)
    {
        consumablesCollection.Add(consumables);
        onAdded.Invoke(consumables);
    }

    public void DropIn(Vector3 fromPosition, params IReadOnlyList<Consumable> consumables)
    {
        consumablesCollection.Add(consumables);
        onDropped.Invoke(fromPosition, consumables);
    }

    public void Remove(Consumable consumable)
    {
        consumablesCollection.Remove(consumable.id);
        onRemoved.Invoke(consumable);
    }

    public void RemoveAll()
    {
        FreeAllSpawnPoints();
        foreach (var consumable in consumablesCollection)
            onRemoved.Invoke(consumable);
        consumablesCollection.Clear();
    }

    private void HandleCacheReferences()
    {
        _uniqueId = arena.components.Get<UniqueId>();
        _spawnPoints = arena.components.Get<SpawnPoints>();
    }

    private void HandleObserve()
    {
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC);
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.Observe(arena.match.events.onStartMatch, HandleOnStartMatch);
        lifecycle.Observe(arena.events.onOwnCallsLost, _asked.Clear);
    }

    private void SendNewGold(string key, ArenaConsumablesRpcArgs args) =>
        arena.events.SendRPC(key, args with { consumableId = GenerateId() }, RPCBehavior.SendAndBuffer);

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        switch (key)
        {
            case RPCMergeConsumables when arena.events.IsFromMaster(key):
                Merge(reader.ReadSerializable<ArenaConsumablesRpcArgs>());
                break;
            case RPCDropInGold when arena.events.IsFromMaster(key):
                var gold = reader.ReadSerializable<ArenaConsumablesRpcArgs>();
                DropIn(FindNearestOriginator(gold.dropPosition),
                    GoldConsumable(gold.amount, gold.dropPosition, gold.dropRotation, gold.consumableId));
                break;
            case RPCPickUp:
                var request = reader.ReadSerializable<ConsumablePickupRpcArgs>();
                if (arena.events.IsFromControllerOf(key, request.characterId))
                    rpcPickUpRequests.Enqueue(request);

                // Only this peer's own ask, from before its character was handed over, ends here: another's
                // refused word must not free a slot that this peer's ask still holds.
                else if (arena.events.isOwnCall)
                    _asked.Remove(request);
                break;
        }
    }

    private void Merge(ArenaConsumablesRpcArgs args)
    {
        if (!consumablesCollection.TryGet(args.targetId, out var target)
            || !consumablesCollection.TryGet(args.sourceId, out var source))
            return;
        Add(GoldConsumable(target.amount + source.amount, args.dropPosition, args.dropRotation, args.consumableId));
        Remove(target);
        Remove(source);
    }

    private void HandleUpdate()
    {
        // Of two who reach for the same thing, the second finds it gone.
        while (rpcPickUpRequests.TryDequeue(out var request))
        {
            _asked.Remove(request);
            if (consumablesCollection.TryGet(request.consumableId, out var consumable))
                PickUp(consumable, request.characterId);
        }

        ProcessRespawnsAndUnlocks();
    }

    private void PickUp(Consumable consumable, int characterId)
    {
        if (arena.characters.TryGet(characterId, out var character))
        {
            consumable.strategy.PickUp(consumable, character);
            onPickedUp.Invoke(consumable, character);
        }
        else
        {
            log.Low($"[WARNING] RPCPickUp: character not found charId={characterId} consumableId={consumable.id} ");
        }

        UnlockOrEnqueueToRespawn(consumable.definitionId, consumable.spawnId);
        consumable.LeaveSpawnPoint();
        Remove(consumable);

        // The answer may come after the death on one peer and before it on another. Where it came before, the death
        // dropped the item with the rest; so it falls here too, and every peer has it lying by the body.
        if (character is { health.isDead: true }
            && character.components.GetOptional<ConsumableSlots>() is { } slots && slots.Holds(consumable))
            slots.DropAllConsumables();
    }
}

/// <summary>In a tutorial nothing spawns by itself; the lessons place what they need.</summary>
public sealed class TutorialArenaConsumables(Game game, Arena arena) : ArenaConsumables(game, arena)
{
    protected override void HandleOnStartMatch()
    {
    }
}
