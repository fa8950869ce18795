/*
 * Holds the arena's mines and keeps their placing, charging and exploding in step between peers.
 * The owner's peer places a mine at once and then sends it, while a charge or an explosion is only
 * sent, and takes effect where HandleReceiveRPC receives it. Explosions wait in a queue of ids
 * that the next update empties. PlaceOnGround registers a mine with the components, the collection
 * and the spatial graph, and Remove has to undo all three.
 */
namespace Kestrune.FeatureLandMine.Model;

/// <summary>Every mine in the arena. One is armed when its owner walks away, and is gone when its owner dies.</summary>
public sealed class LandMines : ArenaComponent
{
    public const ResourceNames mineTemplatePath = ResourceNames.LandMine;

    private const string PLACE_KEY = "RPCPlaceOnGround";
    private const string CHARGE_KEY = "RPCCharge";
    private const string EXPLODED_KEY = "RpcOnMineExploded";
    private const float GroundSearchRadius = 3;

    public Event<LandMine> onPlaced = new();
    public Event<LandMine> onCharged = new();

    /// <summary>Raised before the mine is removed.</summary>
    public Event<LandMine> onExploded = new();

    public Event<LandMine> onRemovedWithoutExplosion = new();

    /// <summary>
    /// Holds ids, not mines, so an id queued twice, or whose mine was removed in the meantime, is
    /// skipped when the queue is emptied.
    /// </summary>
    private readonly Queue<int> minesMarkedExploded = [];
    private UniqueId uniqueId = null!;

    public LandMines(Game inGame, Arena inArena) : base(inGame, inArena)
    {
        lifecycle.AddDependency<UniqueId>(found => uniqueId = found);
        lifecycle.AddDependency<AbilityDefinitions>();
        lifecycle.onObserve += HandleObserve;
    }

    public LandMinesCollection mines { get; } = [];

    /// <summary>Does nothing on the peers that do not simulate the character.</summary>
    public void RequestPlaceOnGround(
        Character character, float damage, float triggerRadius, float damageRadius, bool allowFriendlyFire)
    {
        if (!character.isLocal)
            return;
        // When no ground is found within GroundSearchRadius, the mine lies at the character's own
        // position.
        var position = NavigationMap.Current.FindNearest(
            character.position, GroundSearchRadius, AreaMask.All, out var ground)
            ? ground.Position
            : character.position;
        var placed = new PlaceOnGroundRpcArgs(
            uniqueId.GetNewUniqueClientID(), position, character.viewID, damage.ToShort(), triggerRadius, damageRadius,
            allowFriendlyFire);
        var registry = character.components.GetOptional<CharacterMinesRegistry>()
            ?? character.components.AddEnabled(new CharacterMinesRegistry(game, arena, character));
        // Counts up here and down in RequestCharge; the registry is created with the character's
        // first mine.
        registry.Increment();
        // The local placing is needed because RPCPlaceOnGround turns down a mine whose owner is
        // local.
        PlaceOnGround(placed, character);
        arena.events.SendRPC(PLACE_KEY, placed, BinaryBufferUtils.WriteSerializable);
    }

    /// <summary>
    /// Only the owner's peer gets past the checks, and only for an enabled mine not yet charged.
    /// The mine's isCharged changes later, when the message reaches HandleReceiveRPC.
    /// </summary>
    public void RequestCharge(LandMine mine, Character character)
    {
        if (!character.isLocal || !mine.IsOwnedBy(character) || mine.isCharged || !mine.enabled)
            return;
        character.components.GetOptional<CharacterMinesRegistry>()?.Decrement();
        Send(CHARGE_KEY, mine);
    }

    /// <summary>On this peer only, armed or not, it explodes at the next update.</summary>
    public void MarkAsExploded(int mineId) => minesMarkedExploded.Enqueue(mineId);

    /// <summary>
    /// An unknown id is ignored. Unlike onExploded, the event here comes after the mine has left
    /// the collection.
    /// </summary>
    public void TryRemoveWithoutExplosion(int mineId)
    {
        if (!mines.TryGet(mineId, out var mine))
            return;
        Remove(mine);
        onRemovedWithoutExplosion.Invoke(mine);
    }

    internal void SendExplosion(LandMine mine) => Send(EXPLODED_KEY, mine);

    private void Send(string key, LandMine mine) =>
        arena.events.SendRPC(key, mine.id, static (writer, id) => writer.WriteInt(id));

    private void HandleObserve()
    {
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC);
        lifecycle.Observe(arena.events.onUpdate, ProcessExplodedMines);
        lifecycle.Observe(arena.events.onReportAutopsy, HandleAutopsy);
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        // The key is compared before MineOfSender is called, because that call consumes the id
        // from the reader.
        if (key == PLACE_KEY)
            RPCPlaceOnGround(reader.ReadSerializable<PlaceOnGroundRpcArgs>());
        else if (key == CHARGE_KEY && MineOfSender(key, reader) is { isCharged: false } armed)
            Charge(armed);
        else if (key == EXPLODED_KEY && MineOfSender(key, reader) is { } exploding)
            MarkAsExploded(exploding.id);
    }

    /// <summary>
    /// Gives null, and so drops the message, when the id is unknown, the owner has left the match
    /// or the sender is not the owner's peer.
    /// </summary>
    private LandMine? MineOfSender(string key, IBinaryReader reader) =>
        mines.GetValueOrDefault(reader.NextInt()) is { owner: { } owner } mine && IsFromPeerOf(owner, key)
            ? mine
            : null;

    private bool IsFromPeerOf(Character owner, string key) => arena.events.Accepts(
        key, arena.events.rpcSender?.actorNumber == owner.transform.Get<NetworkView>()?.controllerActor);

    private void RPCPlaceOnGround(PlaceOnGroundRpcArgs placed)
    {
        // The id is checked here because LandMinesCollection.Add would let a second mine replace
        // the first.
        if (arena.characters.GetCharacter(placed.ownerViewId) is { isLocal: false } owner
            && IsFromPeerOf(owner, PLACE_KEY)
            && arena.events.Accepts(PLACE_KEY, !mines.ContainsKey(placed.mineId)))
            PlaceOnGround(placed, owner);
    }

    private void PlaceOnGround(PlaceOnGroundRpcArgs placed, Character owner)
    {
        var mine = arena.components.AddEnabled(new LandMine(this, placed, owner.height));
        mines.Add(mine);
        arena.spacialLookup.graph.Add(mine);
        // Raised last, so handlers already find the mine in the collection and the graph.
        onPlaced.Invoke(mine);
    }

    private void Charge(LandMine mine)
    {
        mine.isCharged = true;
        onCharged.Invoke(mine);
    }

    private void ProcessExplodedMines()
    {
        // An id queued while this loop runs, by a blast or a handler, is still handled in the same
        // update.
        while (minesMarkedExploded.TryDequeue(out var id))
        {
            if (!mines.TryGet(id, out var mine))
                continue;
            // Explode marks the mine as exploded before the handlers run, and they can still look
            // it up by id until Remove.
            mine.Explode();
            onExploded.Invoke(mine);
            Remove(mine);
        }
    }

    private void HandleAutopsy(AutopsyReport report)
    {
        // ToList takes a snapshot, so that removing mines does not change the dictionary while it
        // is being enumerated.
        foreach (var mine in mines.Values.Where(each => each.IsOwnedBy(report.character)).ToList())
            TryRemoveWithoutExplosion(mine.id);
    }

    private void Remove(LandMine mine)
    {
        mines.Remove(mine.id);
        arena.spacialLookup.graph.Remove(mine);
        arena.components.RemoveNotUnique(mine);
    }
}
