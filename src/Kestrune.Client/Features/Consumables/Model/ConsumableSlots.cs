/*
 * Gives a character a fixed row of slots, numbered from 0, and keeps it in step between peers.
 * ConsumeFrom and DropFrom only send a call under the character's view id; the slot changes in
 * HandleReceiveRPC, and only if the call comes from the owner. Filling a slot sends nothing. What
 * is dropped goes back to ArenaConsumables, and the events are raised after the slots have
 * changed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.FeatureConsumables.Model;

/// <summary>
/// What a character carries. Using and dropping are remote calls, so every peer empties the same slot.
/// </summary>
public sealed class ConsumableSlots : CharacterComponent
{
    public const string RPCConsumeFrom = nameof(RPCConsumeFrom);
    public const string RPCDropFrom = nameof(RPCDropFrom);

    private readonly ArenaConsumables _arenaConsumables;
    private readonly ConsumableSlot[] _slots;

    public ConsumableSlots(int count, Game game, Arena arena, Character character) : base(game, arena, character)
    {
        _slots = [.. Enumerable.Range(0, count).Select(id => new ConsumableSlot(id))];
        _arenaConsumables = arena.components.Get<ArenaConsumables>();
        lifecycle.onObserve += HandleObserve;
    }

    public event Action<ConsumableSlot>? OnFilled;
    public event Action<ConsumableSlot>? OnConsumed;
    public event Action<ConsumableSlot>? OnDropped;
    public event Action? OnCleared;

    public IReadOnlyList<ConsumableSlot> All => _slots;

    public bool HasEmpty() => TryGetEmpty(out _);

    public int EmptyCount
    {
        get
        {
            var count = 0;
            foreach (var slot in _slots)
            {
                if (slot.isEmpty)
                    count++;
            }

            return count;
        }
    }

    /// <summary>
    /// Compares references, so it finds this very object and not another of the same kind.
    /// </summary>
    public bool Holds(Consumable consumable)
    {
        foreach (var slot in _slots)
        {
            if (slot.consumable == consumable)
                return true;
        }

        return false;
    }

    public bool TryGetEmpty([NotNullWhen(true)] out ConsumableSlot? slot) =>
        (slot = Array.Find(_slots, static each => each.isEmpty)) is not null;

    public bool TryPutConsumable(Consumable consumable)
    {
        if (!TryGetEmpty(out var slot))
            return false;
        Put(consumable, slot);
        return true;
    }

    public void Put(Consumable consumable, ConsumableSlot slot)
    {
        if (ensure(slot.isEmpty))
            FillSlotWith(consumable, slot);
    }

    public void FillSlotWith(Consumable consumable, ConsumableSlot slot)
    {
        slot.FillWith(consumable);
        OnFilled?.Invoke(slot);
    }

    /// <summary>
    /// Asks with the reason message on, before anything is sent. Consumable.Use asks the strategy
    /// again, without the message, when the call arrives.
    /// </summary>
    public bool CanConsumeFrom(int slotId) =>
        Slot(slotId)?.consumable is { } carried && carried.strategy.CanUse(carried, character, withReasonMessage: true);

    public void ConsumeFrom(int slotId) => Send(RPCConsumeFrom, slotId);
    public void DropFrom(int slotId) => Send(RPCDropFrom, slotId);

    /// <summary>
    /// Runs on death, and from ArenaConsumables when a pick-up arrives for a character already
    /// dead. With empty slots it still raises OnCleared and hands on an empty list.
    /// </summary>
    public void DropAllConsumables()
    {
        // The list must be built before the slots are cleared: a query left lazy would run
        // afterwards and find nothing.
        var carried = _slots.Select(slot => slot.consumable).OfType<Consumable>().ToList();
        carried.ForEach(consumable => consumable.dropPosition = character.position + Vector3.Up);
        ClearAllSlots();
        _arenaConsumables.DropIn(character.dropPosition, carried);
    }

    public void ClearAllSlots()
    {
        foreach (var slot in _slots)
            slot.Clear();
        OnCleared?.Invoke();
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, ClearAllSlots);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, character.viewID);
        lifecycle.Observe(character.health.events.onDeath, DropAllConsumables);
    }

    private void Send(string key, int slotId) => arena.events.SendRPC(
        key, slotId, static (writer, id) => writer.WriteInt(id), networkId: character.viewID);

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        // The key and the sender are tested first, so the reader is advanced only for these two
        // calls from the owner.
        if (key is not (RPCConsumeFrom or RPCDropFrom) || !arena.events.IsFromOwner(key)
            || Slot(reader.NextInt()) is not { } slot)
            return;
        if (key == RPCDropFrom)
            Drop(slot);
        else
            Consume(slot);
    }

    private void Consume(ConsumableSlot slot)
    {
        slot.ConsumeBy(character);
        OnConsumed?.Invoke(slot);
    }

    private void Drop(ConsumableSlot slot)
    {
        // Of two drops of one slot sent close together, the second finds it empty and ends here.
        if (!ensure(!slot.isEmpty))
            return;
        var consumable = slot.consumable!;
        (consumable.dropPosition, consumable.dropRotation) = (character.dropPosition, character.dropRotation);
        // The slot's reference is gone after this, hence the local copy; listeners of OnDropped
        // see an empty slot.
        slot.Clear();
        OnDropped?.Invoke(slot);
        _arenaConsumables.DropIn(_arenaConsumables.FindNearestOriginator(character.dropPosition), consumable);
    }

    /// <summary>
    /// The cast turns a negative id into a huge number, -1 into 4294967295, so one comparison
    /// rejects both ends.
    /// </summary>
    private ConsumableSlot? Slot(int slotId) => ensure((uint)slotId < _slots.Length) ? _slots[slotId] : null;
}
