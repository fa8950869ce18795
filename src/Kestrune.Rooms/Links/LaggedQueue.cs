namespace Kestrune.Rooms.Links;

/// <summary>Holds messages back as a <see cref="LagSimulation"/> says, and lets them go in the order they fall due.</summary>
internal sealed class LaggedQueue(LagSimulation lag, TimeProvider time)
{
    // Reliable messages keep their order: none may overtake one that is still held.
    private readonly PriorityQueue<(byte[] Message, Delivery Delivery), (long Due, long Order)> _held = new();
    private readonly Random _random = new();
    private long _order;
    private long _lastReliableDue;

    public void Add(ReadOnlySpan<byte> message, Delivery delivery)
    {
        if (lag.Hold(delivery, _random) is not { } hold)
            return;
        var due = time.GetTimestamp() + (long)(hold.TotalSeconds * time.TimestampFrequency);
        if (delivery == Delivery.Reliable)
            due = _lastReliableDue = Math.Max(due, _lastReliableDue);
        _held.Enqueue((message.ToArray(), delivery), (due, _order++));
    }

    /// <summary>Passes on every message that is due.</summary>
    public void Release(Action<byte[], Delivery> pass)
    {
        var now = time.GetTimestamp();
        while (_held.TryPeek(out var entry, out var key) && key.Due <= now)
        {
            _held.Dequeue();
            pass(entry.Message, entry.Delivery);
        }
    }
}
