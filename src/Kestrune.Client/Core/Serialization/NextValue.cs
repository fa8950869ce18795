/*
 * Decodes the values that BinaryBufferUtils encodes, turning the reader's out-parameter calls into
 * expressions that can be nested as arguments. Each call advances the shared reader, so the code
 * relies on C# evaluating arguments from left to right, and swapping two calls would swap the
 * fields. Larger values build on smaller ones: a Vector4 reads a Vector3, which reads a Vector2,
 * down to single floats.
 */
namespace Kestrune.Core.Serialization;

/// <summary>The reader's operations as functions that return what they read, to build values from parts.</summary>
internal static class NextValue
{
    public static bool NextBool(this IBinaryReader from) { from.ReadBool(out bool value); return value; }
    public static byte NextByte(this IBinaryReader from) { from.ReadByte(out byte value); return value; }
    public static short NextShort(this IBinaryReader from) { from.ReadShort(out short value); return value; }
    public static ushort NextUShort(this IBinaryReader from) { from.ReadUShort(out ushort value); return value; }
    public static int NextInt(this IBinaryReader from) { from.ReadInt(out int value); return value; }
    public static uint NextUInt(this IBinaryReader from) { from.ReadUInt(out uint value); return value; }
    public static long NextLong(this IBinaryReader from) { from.ReadLong(out long value); return value; }
    public static ulong NextULong(this IBinaryReader from) { from.ReadULong(out ulong value); return value; }
    public static float NextFloat(this IBinaryReader from) { from.ReadFloat(out float value); return value; }
    public static double NextDouble(this IBinaryReader from) { from.ReadDouble(out double value); return value; }
    public static decimal NextDecimal(this IBinaryReader from) { from.ReadDecimal(out decimal value); return value; }
    public static string? NextString(this IBinaryReader from) { from.ReadString(out string? value); return value; }

    /// <summary>
    /// The result has DateTimeKind.Unspecified. Ticks outside DateTime's range make the constructor
    /// throw.
    /// </summary>
    public static DateTime NextDateTime(this IBinaryReader reader) => new(reader.NextLong());
    public static TimeSpan NextTimeSpan(this IBinaryReader reader) => new(reader.NextLong());
    /// <summary>
    /// A null string or malformed text makes Guid.Parse throw, after the string has been consumed.
    /// </summary>
    public static Guid NextGuid(this IBinaryReader reader) => Guid.Parse(reader.NextString()!);
    public static Vector2 NextVector2(this IBinaryReader reader) => new(reader.NextFloat(), reader.NextFloat());
    public static Vector3 NextVector3(this IBinaryReader reader) => new(reader.NextVector2(), reader.NextFloat());
    public static Vector4 NextVector4(this IBinaryReader reader) => new(reader.NextVector3(), reader.NextFloat());
    public static Quaternion NextQuaternion(this IBinaryReader reader) => reader.NextVector4().AsQuaternion();

    /// <summary>
    /// The first vector is the centre and the second the full size, 24 bytes in all, matching
    /// WriteBounds.
    /// </summary>
    public static Bounds NextBounds(this IBinaryReader reader) =>
        Bounds.FromSize(reader.NextVector3(), reader.NextVector3());

    /// <summary>
    /// Mirrors the widths in WriteEnum. The unsigned reads widen to ulong with zeros, so a stored
    /// byte 0xFF enters Convert as 255, not as a negative number.
    /// </summary>
    public static T NextEnum<T>(this IBinaryReader reader) where T : unmanaged, Enum =>
        EnumUtil.Convert<ulong, T>(EnumUtil.GetUnderlyingTypeCode<T>() switch
        {
            TypeCode.SByte or TypeCode.Byte => reader.NextByte(),
            TypeCode.Int16 or TypeCode.UInt16 => reader.NextUShort(),
            TypeCode.Int32 or TypeCode.UInt32 => reader.NextUInt(),
            TypeCode.Int64 or TypeCode.UInt64 => reader.NextULong(),
            _ => 0,
        });
}
