using Kestrune.Rooms.Service;

namespace Kestrune.Rooms.Links;

/// <summary>
/// A link to a service in the same process. The service hears at once; its answers wait for the poll.
/// </summary>
public sealed class InProcessLink : ILink
{
    private readonly MessageQueue _inbox = new();
    private readonly Peer _peer;

    public InProcessLink(RoomService service) => _peer = service.Accept(_inbox);

    internal InProcessLink(Func<IMessageSink, Peer> accept) => _peer = accept(_inbox);

    public void Send(ReadOnlySpan<byte> message, Delivery delivery) => _peer.Receive(message);

    public void Flush() { }

    public bool Poll(Action<ReadOnlySpan<byte>> receive) => _inbox.Drain(receive);

    public void Close() => _peer.Disconnect();
}
