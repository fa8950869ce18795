/*
 * Encodes messages for MessageReader. Begin empties the buffer and writes the kind byte, then
 * chained calls append the fields, each returning this same writer. Fields carry no names or tags,
 * so a change of order or type here needs the same change in the reader. With one buffer for all
 * messages, each must be sent or copied before the next Begin.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Kestrune.Rooms.Protocol;

/// <summary>Builds one little-endian message at a time in a buffer that it reuses.</summary>
internal sealed class MessageWriter
{
    public const byte ProtocolVersion = 1;

    private readonly ArrayBufferWriter<byte> _buffer = new();

    /// <summary>Valid until the next message is begun.</summary>
    public ReadOnlySpan<byte> Written => _buffer.WrittenSpan;

    public MessageWriter Begin(Request request) => Begin((byte)request);
    public MessageWriter Begin(Notice notice) => Begin((byte)notice);
    public MessageWriter Byte(byte value) => Rest([value]);
    public MessageWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public MessageWriter Int(int value)
    {
        // Nothing counts as written until Advance is called.
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.GetSpan(sizeof(int)), value);
        _buffer.Advance(sizeof(int));
        return this;
    }

    public MessageWriter Time(double seconds)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(_buffer.GetSpan(sizeof(double)), seconds);
        _buffer.Advance(sizeof(double));
        return this;
    }

    /// <summary>Bytes without a length, which run to the end of the message.</summary>
    public MessageWriter Rest(ReadOnlySpan<byte> bytes)
    {
        _buffer.Write(bytes);
        return this;
    }

    /// <summary>
    /// Null is written as an empty text, so the reader cannot tell them apart. The length is in
    /// bytes: "é" is written as 2, then two bytes.
    /// </summary>
    public MessageWriter Text(string? text) => Counted(Encoding.UTF8.GetBytes(text ?? ""));

    public MessageWriter Names(IReadOnlyList<string> names)
    {
        Int(names.Count);
        foreach (var name in names)
            Text(name);
        return this;
    }

    /// <summary>
    /// A table with key "a" and text "hi" takes 16 bytes: 4 for the count, 5 for the key, 1 for the
    /// type code and 6 for the counted content.
    /// </summary>
    public MessageWriter Properties(PropertyTable table)
    {
        Int(table.Count);
        foreach (var (key, value) in table)
            Text(key).Byte(value.TypeCode).Counted(value.Content);
        return this;
    }

    public MessageWriter Player(RoomPlayer player) =>
        Int(player.Actor).Text(player.UserId).Properties(player.Properties);

    public MessageWriter Listing(RoomListing room) =>
        Text(room.Name).Bool(room.IsRemoved).Bool(room.IsOpen).Int(room.PlayerCount).Properties(room.Properties);

    /// <summary>
    /// The flags follow the properties because the reader constructs the room from name and
    /// properties before it sets them.
    /// </summary>
    public MessageWriter Room(Room room)
    {
        Text(room.Name).Properties(room.Properties).Bool(room.IsOpen).Bool(room.IsVisible).Int(room.Players.Count);
        foreach (var player in room.Players)
            Player(player);
        Int(room.TakenViews.Count);
        foreach (var (viewId, owner) in room.TakenViews)
            Int(viewId).Int(owner);
        return this;
    }

    private MessageWriter Begin(byte kind)
    {
        _buffer.ResetWrittenCount();
        return Byte(kind);
    }

    private MessageWriter Counted(ReadOnlySpan<byte> bytes) => Int(bytes.Length).Rest(bytes);
}
