/*
 * Appends values to a byte array that grows on demand, in the format VeskReader reads back. Bytes
 * go in through Append, which makes room, advances count and returns the span to fill, so count is
 * both the number of valid bytes and the next write position. Strings, nested writers and
 * collections are led by an int length with -1 for null, and nullables by a bool. The array is
 * often longer than its content, so take just the first count bytes.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Kestrune.Core.Serialization;

public sealed class VeskWriter : IBinaryWriter
{
    public const int DEFAULT_BUFFER_SIZE = 1024;

    /// <summary>Every writer starts at the default size, whatever is asked; see <c>EnsureCapacity</c>.</summary>
    public VeskWriter(int capacity = DEFAULT_BUFFER_SIZE) => buffer = new byte[DEFAULT_BUFFER_SIZE];

    public byte[] buffer { get; set; }
    public int count { get; set; }
    public int capacity => buffer.Length;

    /// <summary>
    /// The array is kept, and later writes overwrite it from the start.
    /// </summary>
    public void Clear() => count = 0;

    public void WriteBytes(byte[] buffer, int offset, int count)
    {
        if (count != 0)
            buffer.AsSpan(offset, count).CopyTo(Append(count));
    }

    public void WriteBool(bool value) => WriteStruct(value);
    public void WriteByte(byte value) => WriteStruct(value);
    public void WriteSByte(sbyte value) => WriteStruct(value);
    public void WriteShort(short value) => WriteStruct(value);
    public void WriteUShort(ushort value) => WriteStruct(value);
    public void WriteInt(int value) => WriteStruct(value);
    public void WriteUInt(uint value) => WriteStruct(value);
    public void WriteLong(long value) => WriteStruct(value);
    public void WriteULong(ulong value) => WriteStruct(value);
    public void WriteFloat(float value) => WriteStruct(value);
    public void WriteDouble(double value) => WriteStruct(value);
    public void WriteDecimal(decimal value) => WriteStruct(value);

    public void WriteBool(bool? value) => WriteNullable(value);
    public void WriteByte(byte? value) => WriteNullable(value);
    public void WriteSByte(sbyte? value) => WriteNullable(value);
    public void WriteShort(short? value) => WriteNullable(value);
    public void WriteUShort(ushort? value) => WriteNullable(value);
    public void WriteInt(int? value) => WriteNullable(value);
    public void WriteUInt(uint? value) => WriteNullable(value);
    public void WriteLong(long? value) => WriteNullable(value);
    public void WriteULong(ulong? value) => WriteNullable(value);
    public void WriteFloat(float? value) => WriteNullable(value);
    public void WriteDouble(double? value) => WriteNullable(value);
    public void WriteDecimal(decimal? value) => WriteNullable(value);

    public void WriteString(string? value)
    {
        // Counted in bytes, not characters: "é" as one character encodes to 2 bytes, so it takes 6
        // with the length.
        var length = value is null ? -1 : Encoding.UTF8.GetByteCount(value);
        WriteInt(length);
        if (value is not null)
            Encoding.UTF8.GetBytes(value, Append(length));
    }

    public void WriteWriter<TWriter>(TWriter? writer) where TWriter : IBinaryWriter
    {
        var length = writer?.count ?? -1;
        WriteInt(length);
        if (writer is not null)
            WriteBytes(writer.buffer, 0, length);
    }

    public void WriteCollection<T>(ICollection<T>? collection) where T : unmanaged
    {
        // Null writes -1 and an empty collection 0, so the two stay distinct; three ints take 4 +
        // 12 = 16 bytes.
        WriteInt(collection?.Count ?? -1);
        foreach (var element in collection ?? [])
            WriteStruct(element);
    }

    // A decimal lies in memory in the order it has on the wire: flags, hi, lo, mid.
    private void WriteStruct<T>(T value) where T : unmanaged =>
        MemoryMarshal.Write(Append(Unsafe.SizeOf<T>()), NetworkUtil.EnsureCorrectEndianess(value));

    private void WriteNullable<T>(T? value) where T : unmanaged
    {
        WriteBool(value.HasValue);
        if (value is { } present)
            WriteStruct(present);
    }

    private Span<byte> Append(int size)
    {
        // Growth must come before the span is taken, as it replaces the array. With count 1022 and
        // size 4, a 1024-byte array becomes 1026 bytes long.
        this.EnsureCapacity(count + size);
        var room = buffer.AsSpan(count, size);
        count += size;
        // Fill the span before the next append, which may move the data to another array.
        return room;
    }
}
