using System.Buffers.Binary;

namespace Kestrune.Core.Network;

/// <summary>
/// The eight bytes before every payload of the direct transport, little-endian: domain, a zero, then the message,
/// the item and the payload's length, 16 bits each.
/// </summary>
public record struct RealtimeNetworkHeader(NetworkDomain domain, ushort eventID, ushort itemID, ushort dataSize)
{
    public const int Size = 8;

    public readonly void Write(Span<byte> bytes)
    {
        bytes[0] = (byte)domain;
        bytes[1] = 0;
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[2..], eventID);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[4..], itemID);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[6..], dataSize);
    }

    public static RealtimeNetworkHeader Read(ReadOnlySpan<byte> bytes) => new(
        (NetworkDomain)bytes[0],
        BinaryPrimitives.ReadUInt16LittleEndian(bytes[2..]),
        BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]),
        BinaryPrimitives.ReadUInt16LittleEndian(bytes[6..]));
}
