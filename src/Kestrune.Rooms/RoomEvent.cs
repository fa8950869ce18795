namespace Kestrune.Rooms;

[Flags]
public enum EventRouting : byte
{
    ToOthers = 0,

    /// <summary>The sender gets it too, in its place among everyone else's events.</summary>
    ToAll = 1,

    /// <summary>The room keeps it for players who join later, also after the sender has left.</summary>
    Cached = 2,
}

/// <summary>An event as it arrives. The payload is valid only during the callback.</summary>
public readonly ref struct RoomEvent
{
    public byte Code { get; init; }
    public ReadOnlySpan<byte> Payload { get; init; }

    /// <summary>Filled in by the service, so it cannot be forged.</summary>
    public int Sender { get; init; }

    /// <summary>Whether the sender was master when it raised the event.</summary>
    public bool IsFromMaster { get; init; }

    /// <summary>It comes from the cache, and was raised before this client joined.</summary>
    public bool IsReplayed { get; init; }
}
