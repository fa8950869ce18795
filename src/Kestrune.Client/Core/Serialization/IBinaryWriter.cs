namespace Kestrune.Core.Serialization;

/// <summary>Appends values to a payload: little-endian, unaligned, with no header, tags or names.</summary>
public interface IBinaryWriter : IBinaryBuffer
{
    /// <summary>The bytes as they are, without a length.</summary>
    void WriteBytes(byte[] buffer, int offset, int count);

    void WriteBool(bool value);
    void WriteByte(byte value);
    void WriteSByte(sbyte value);
    void WriteShort(short value);
    void WriteUShort(ushort value);
    void WriteInt(int value);
    void WriteUInt(uint value);
    void WriteLong(long value);
    void WriteULong(ulong value);
    void WriteFloat(float value);
    void WriteDouble(double value);
    void WriteDecimal(decimal value);

    /// <summary>The number of UTF-8 bytes (-1 for null), then those bytes.</summary>
    void WriteString(string? value);

    // One byte says whether a value follows.
    void WriteBool(bool? value);
    void WriteByte(byte? value);
    void WriteSByte(sbyte? value);
    void WriteShort(short? value);
    void WriteUShort(ushort? value);
    void WriteInt(int? value);
    void WriteUInt(uint? value);
    void WriteLong(long? value);
    void WriteULong(ulong? value);
    void WriteFloat(float? value);
    void WriteDouble(double? value);
    void WriteDecimal(decimal? value);

    /// <summary>Embeds another payload behind its length (-1 for null).</summary>
    void WriteWriter<TWriter>(TWriter? writer) where TWriter : IBinaryWriter;
}
