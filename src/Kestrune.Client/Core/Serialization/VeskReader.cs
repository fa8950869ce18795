/*
 * Reads values in sequence from a byte array in the format that VeskWriter produces. Fixed-size
 * reads go through ReadStruct, which checks the bytes left, takes them at position and moves
 * position on; strings and nested readers start with an int length, and nullables with a bool.
 * Values carry no type tag, so the calls must follow the order and types of the writes.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Kestrune.Core.Serialization;

public sealed class VeskReader : IBinaryReader
{
    /// <summary>Reads the first <paramref name="size"/> bytes of the array, which is shared, not copied.</summary>
    public VeskReader(byte[] inBuffer, int size)
    {
        check(inBuffer.Length >= size, $"A buffer of {inBuffer.Length} bytes cannot hold {size}.");
        buffer = inBuffer;
        // Bytes past size stay in the array but out of reach, because remaining is measured from
        // count.
        count = size;
    }

    public byte[] buffer { get; set; }
    public int count { get; set; }
    public int position { get; set; }
    public int capacity => buffer.Length;
    public int remaining => count - position;

    /// <summary>
    /// With both at zero nothing remains, so reads of values fail until count is set again; the
    /// array itself stays.
    /// </summary>
    public void Clear() => count = position = 0;

    public void ReadBytes(byte[] buffer, int offset, int count)
    {
        if (count == 0)
            return;
        // Checked before the copy, so a short buffer leaves position and the target array
        // untouched.
        RequireBlock(count);
        this.buffer.AsSpan(position, count).CopyTo(buffer.AsSpan(offset, count));
        position += count;
    }

    public void ReadBool(out bool value) => value = ReadStruct<bool>();
    public void ReadByte(out byte value) => value = ReadStruct<byte>();
    public void ReadSByte(out sbyte value) => value = ReadStruct<sbyte>();
    public void ReadShort(out short value) => value = ReadStruct<short>();
    public void ReadUShort(out ushort value) => value = ReadStruct<ushort>();
    public void ReadInt(out int value) => value = ReadStruct<int>();
    public void ReadUInt(out uint value) => value = ReadStruct<uint>();
    public void ReadLong(out long value) => value = ReadStruct<long>();
    public void ReadULong(out ulong value) => value = ReadStruct<ulong>();
    public void ReadFloat(out float value) => value = ReadStruct<float>();
    public void ReadDouble(out double value) => value = ReadStruct<double>();
    public void ReadDecimal(out decimal value) => value = ReadStruct<decimal>();

    /// <summary>
    /// With "out var" both overloads fit, and the lower priority makes the compiler take the plain
    /// one. An explicit "out bool?" still picks this one, because out types must match exactly.
    /// </summary>
    [OverloadResolutionPriority(-1)] public void ReadBool(out bool? value) => ReadNullable(out value);
    [OverloadResolutionPriority(-1)] public void ReadByte(out byte? value) => ReadNullable(out value);
    [OverloadResolutionPriority(-1)] public void ReadSByte(out sbyte? value) => ReadNullable(out value);
    [OverloadResolutionPriority(-1)] public void ReadShort(out short? value) => ReadNullable(out value);
    [OverloadResolutionPriority(-1)] public void ReadUShort(out ushort? value) => ReadNullable(out value);
    [OverloadResolutionPriority(-1)] public void ReadInt(out int? value) => ReadNullable(out value);
    [OverloadResolutionPriority(-1)] public void ReadUInt(out uint? value) => ReadNullable(out value);
    [OverloadResolutionPriority(-1)] public void ReadLong(out long? value) => ReadNullable(out value);
    [OverloadResolutionPriority(-1)] public void ReadULong(out ulong? value) => ReadNullable(out value);
    [OverloadResolutionPriority(-1)] public void ReadFloat(out float? value) => ReadNullable(out value);
    [OverloadResolutionPriority(-1)] public void ReadDouble(out double? value) => ReadNullable(out value);
    [OverloadResolutionPriority(-1)] public void ReadDecimal(out decimal? value) => ReadNullable(out value);

    public void ReadString(out string? value)
    {
        value = null;
        var length = ReadStruct<int>();
        // A length of -1 means null and 0 an empty string; other negative lengths throw.
        if (length == -1)
            return;
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        // With length 12 and 10 bytes left this throws, and position already stands past the
        // 4-byte length.
        if (remaining < length)
            throw SerializationUtil.OutOfBytes("string", remaining, length);
        value = Encoding.UTF8.GetString(buffer, position, length);
        position += length;
    }

    public void ReadReader<TReader>(TReader existingReader) where TReader : IBinaryReader
    {
        var length = ReadStruct<int>();
        // A negative length, which WriteWriter sends for null, leaves existingReader as it was.
        if (length < 0)
            return;
        // Comes before the growth, so a length larger than the remaining data allocates nothing.
        RequireBlock(length);
        existingReader.EnsureCapacity(length);
        ReadBytes(existingReader.buffer, 0, length);
        existingReader.count = length;
        existingReader.position = 0;
    }

    private void RequireBlock(int count)
    {
        if (remaining < count)
            throw new ArgumentOutOfRangeException(nameof(count), "Not enough remaining bytes left");
    }

    private T ReadStruct<T>() where T : unmanaged
    {
        // One byte for bool, 4 for int, 16 for decimal.
        var size = Unsafe.SizeOf<T>();
        if (remaining < size)
            throw SerializationUtil.OutOfBytes(typeof(T).Name, remaining, size);
        // The span is taken at the old position; moving position first would read the bytes of the
        // next value.
        var bytes = buffer.AsSpan(position, size);
        position += size;

        // Copied raw, a byte of 2 would make a boolean that equals neither true nor false.
        return typeof(T) == typeof(bool)
            ? Unsafe.BitCast<bool, T>(bytes[0] != 0)
            : NetworkUtil.EnsureCorrectEndianess(MemoryMarshal.Read<T>(bytes));
    }

    /// <summary>
    /// A null takes one byte and a present int five: the flag, then the value.
    /// </summary>
    private void ReadNullable<T>(out T? value) where T : unmanaged
    {
        value = null;
        if (ReadStruct<bool>())
            value = ReadStruct<T>();
    }
}
