using System.Runtime.CompilerServices;

namespace Kestrune.Core.Serialization;

/// <summary>Reads what an <see cref="IBinaryWriter"/> wrote. Running out of bytes is an argument-range error.</summary>
public interface IBinaryReader : IBinaryBuffer
{
    int position { get; set; }
    int remaining { get; }

    void ReadBytes(byte[] buffer, int offset, int count);

    void ReadBool(out bool value);
    void ReadByte(out byte value);
    void ReadSByte(out sbyte value);
    void ReadShort(out short value);
    void ReadUShort(out ushort value);
    void ReadInt(out int value);
    void ReadUInt(out uint value);
    void ReadLong(out long value);
    void ReadULong(out ulong value);
    void ReadFloat(out float value);
    void ReadDouble(out double value);
    void ReadDecimal(out decimal value);
    void ReadString(out string? value);

    // The lower priority lets `out var` mean the plain kind.
    [OverloadResolutionPriority(-1)] void ReadBool(out bool? value);
    [OverloadResolutionPriority(-1)] void ReadByte(out byte? value);
    [OverloadResolutionPriority(-1)] void ReadSByte(out sbyte? value);
    [OverloadResolutionPriority(-1)] void ReadShort(out short? value);
    [OverloadResolutionPriority(-1)] void ReadUShort(out ushort? value);
    [OverloadResolutionPriority(-1)] void ReadInt(out int? value);
    [OverloadResolutionPriority(-1)] void ReadUInt(out uint? value);
    [OverloadResolutionPriority(-1)] void ReadLong(out long? value);
    [OverloadResolutionPriority(-1)] void ReadULong(out ulong? value);
    [OverloadResolutionPriority(-1)] void ReadFloat(out float? value);
    [OverloadResolutionPriority(-1)] void ReadDouble(out double? value);
    [OverloadResolutionPriority(-1)] void ReadDecimal(out decimal? value);

    /// <summary>Copies an embedded payload into another reader, which is left alone when there is none.</summary>
    void ReadReader<TReader>(TReader existingReader) where TReader : IBinaryReader;
}
