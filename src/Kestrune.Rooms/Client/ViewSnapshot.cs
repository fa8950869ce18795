namespace Kestrune.Rooms;

/// <summary>One state of a view's stream, from the peer that controls the view.</summary>
public readonly ref struct ViewSnapshot
{
    public int ViewId { get; init; }

    /// <summary>On the clock of <see cref="RoomClient.ServerTime"/>.</summary>
    public double SentAt { get; init; }

    public ReadOnlySpan<byte> Payload { get; init; }
}
