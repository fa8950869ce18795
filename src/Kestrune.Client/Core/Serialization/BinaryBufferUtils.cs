/*
 * Extends the payload writer and reader with composite values by breaking each one into
 * primitives. Nothing in the bytes names a type, so a value must be read by the counterpart of the
 * method that wrote it, in the same order. The Read methods for enumerations, times, vectors,
 * bounds and identifiers only forward to NextValue, which holds the decoding, so a change of
 * layout here must be matched there. Records instead encode and decode themselves through
 * ISerialize.
 */
namespace Kestrune.Core.Serialization;

/// <summary>The encodings that payloads share for enumerations, times, vectors, records and collections.</summary>
public static partial class BinaryBufferUtils
{
    /// <summary>At the width of the underlying integer.</summary>
    public static void WriteEnum<TValue>(this IBinaryWriter writer, TValue value) where TValue : unmanaged, Enum
    {
        // The casts below keep only the low bits, so the underlying type alone fixes the width: a
        // byte-backed value takes one byte, an int-backed one four. Changing an enumeration's
        // underlying type therefore changes the payload, and NextEnum must use the same widths.
        var bits = EnumUtil.Convert<TValue, ulong>(value);
        switch (EnumUtil.GetUnderlyingTypeCode<TValue>())
        {
            case TypeCode.SByte or TypeCode.Byte: writer.WriteByte((byte)bits); break;
            case TypeCode.Int16 or TypeCode.UInt16: writer.WriteUShort((ushort)bits); break;
            case TypeCode.Int32 or TypeCode.UInt32: writer.WriteUInt((uint)bits); break;
            case TypeCode.Int64 or TypeCode.UInt64: writer.WriteULong(bits); break;
        }
    }

    public static void ReadEnum<TValue>(this IBinaryReader reader, out TValue value) where TValue : unmanaged, Enum =>
        value = reader.NextEnum<TValue>();

    /// <summary>The ticks alone: the date reads back without a time zone.</summary>
    public static void WriteDateTime(this IBinaryWriter writer, DateTime value) => writer.WriteLong(value.Ticks);

    public static void WriteTimeSpan(this IBinaryWriter writer, TimeSpan value) => writer.WriteLong(value.Ticks);

    /// <summary>As its 36 characters of text.</summary>
    public static void WriteGuid(this IBinaryWriter writer, Guid value) => writer.WriteString(value.ToString());

    public static void WriteVector2(this IBinaryWriter writer, Vector2 value) => writer.WriteFloats(value.X, value.Y);

    public static void WriteVector3(this IBinaryWriter writer, Vector3 value) =>
        writer.WriteFloats(value.X, value.Y, value.Z);

    public static void WriteVector4(this IBinaryWriter writer, Vector4 value) =>
        writer.WriteFloats(value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Sixteen bytes, which NextQuaternion reads as a Vector4 and converts back.
    /// </summary>
    public static void WriteQuaternion(this IBinaryWriter writer, Quaternion value) =>
        writer.WriteVector4(value.AsVector4());

    /// <summary>The centre, then the full size. <see cref="SimpleBounds"/> sends the extents instead.</summary>
    public static void WriteBounds(this IBinaryWriter writer, Bounds value)
    {
        writer.WriteVector3(value.Center);
        writer.WriteVector3(value.Size);
    }

    public static void ReadDateTime(this IBinaryReader reader, out DateTime value) => value = reader.NextDateTime();
    public static void ReadTimeSpan(this IBinaryReader reader, out TimeSpan value) => value = reader.NextTimeSpan();
    public static void ReadVector2(this IBinaryReader reader, out Vector2 value) => value = reader.NextVector2();
    public static void ReadVector3(this IBinaryReader reader, out Vector3 value) => value = reader.NextVector3();
    public static void ReadVector4(this IBinaryReader reader, out Vector4 value) => value = reader.NextVector4();
    public static void ReadQuaternion(this IBinaryReader reader, out Quaternion value) =>
        value = reader.NextQuaternion();
    public static void ReadBounds(this IBinaryReader reader, out Bounds value) => value = reader.NextBounds();
    public static void ReadGuid(this IBinaryReader reader, out Guid value) => value = reader.NextGuid();

    /// <summary>Exactly what the record writes, with no length, tag or marker for null.</summary>
    public static void WriteSerializable<TValue>(this IBinaryWriter writer, TValue item) where TValue : ISerialize =>
        item.Serialize(writer);

    public static TValue ReadSerializable<TValue>(this IBinaryReader reader) where TValue : ISerialize, new()
    {
        var record = new TValue();
        record.Deserialize(reader);
        return record;
    }

    public static TValue ReadSerializable<TValue>(this IBinaryReader reader, ref TValue existing)
        where TValue : ISerialize
    {
        // TValue may be a class, so null is refused here, before any byte is consumed.
        if (existing is null)
            throw new NullReferenceException("The existing serializable was null.");
        // Works through the ref, so a struct in the caller's variable is updated too; the return
        // value is then a copy, while for a class it is the same object.
        existing.Deserialize(reader);
        return existing;
    }

    public static void ReadSerializable<TValue>(this IBinaryReader reader, out TValue serializable,
        TValue? existing = default) where TValue : ISerialize, new()
    {
        // A class instance passed as existing is refilled and handed back; null gets a new one.
        // For a struct, default is a zeroed value rather than null, so existing is used, and only
        // the out copy is filled.
        serializable = existing ?? new TValue();
        serializable.Deserialize(reader);
    }

    /// <summary>
    /// Four bytes per value in argument order, with no count in front: a Vector3 is 12 bytes, and
    /// its reader must know to take three floats.
    /// </summary>
    private static void WriteFloats(this IBinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            writer.WriteFloat(value);
    }
}
