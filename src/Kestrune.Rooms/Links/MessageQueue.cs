using System.Buffers;
using System.Buffers.Binary;

namespace Kestrune.Rooms.Links;

/// <summary>An inbox that any thread fills and one drains. Two buffers take turns, so it makes no garbage.</summary>
public sealed class MessageQueue : IMessageSink
{
    // A reader this far behind has stopped reading.
    private const int MaxBytes = 32_000_000;

    private readonly Lock _lock = new();
    private ArrayBufferWriter<byte> _filling = new();
    private ArrayBufferWriter<byte> _draining = new();
    private bool _isClosed;

    public void Send(ReadOnlySpan<byte> message, Delivery delivery)
    {
        lock (_lock)
        {
            _isClosed |= _filling.WrittenCount + message.Length > MaxBytes;
            if (_isClosed)
                return;
            BinaryPrimitives.WriteInt32LittleEndian(_filling.GetSpan(sizeof(int)), message.Length);
            _filling.Advance(sizeof(int));
            _filling.Write(message);
        }
    }

    public void Close()
    {
        lock (_lock)
            _isClosed = true;
    }

    /// <summary>Hands over what was queued before the call. False once the queue is closed.</summary>
    public bool Drain(Action<ReadOnlySpan<byte>> receive)
    {
        bool isOpen;
        lock (_lock)
        {
            _draining.ResetWrittenCount();
            (_filling, _draining) = (_draining, _filling);
            isOpen = !_isClosed;
        }

        for (var rest = _draining.WrittenSpan; !rest.IsEmpty;)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(rest);
            receive(rest.Slice(sizeof(int), length));
            rest = rest[(sizeof(int) + length)..];
        }

        return isOpen;
    }
}
