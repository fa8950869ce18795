namespace Kestrune.Rooms.Links;

public enum Delivery
{
    /// <summary>Exactly once, and in order with every other reliable message.</summary>
    Reliable,

    /// <summary>May be lost or overtaken.</summary>
    Unreliable,
}

/// <summary>One direction of a connection that carries whole messages.</summary>
public interface IMessageSink
{
    /// <summary>Copies the message. It must not call back into the sender.</summary>
    void Send(ReadOnlySpan<byte> message, Delivery delivery);

    /// <summary>Ends the connection, after delivering the reliable messages sent so far.</summary>
    void Close();
}

/// <summary>A client's end of its connection to a room service. Messages may be sent while it still connects.</summary>
public interface ILink : IMessageSink
{
    /// <summary>Puts whatever is waiting on the wire now.</summary>
    void Flush();

    /// <summary>Hands over the messages that arrived before the call. False once no more can come.</summary>
    bool Poll(Action<ReadOnlySpan<byte>> receive);
}
