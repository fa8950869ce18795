using System.Runtime.CompilerServices;

namespace Kestrune.Core.Serialization;

/// <summary>The reader's operations as functions that return what they read, for building values out of parts.</summary>
internal static class NextValue
{
    public static bool NextBool(this IBinaryReader reader) { reader.ReadBool(out bool value); return value; }
    public static byte NextByte(this IBinaryReader reader) { reader.ReadByte(out byte value); return value; }
    public static short NextShort(this IBinaryReader reader) { reader.ReadShort(out short value); return value; }
    public static ushort NextUShort(this IBinaryReader reader) { reader.ReadUShort(out ushort value); return value; }
    public static int NextInt(this IBinaryReader reader) { reader.ReadInt(out int value); return value; }
    public static uint NextUInt(this IBinaryReader reader) { reader.ReadUInt(out uint value); return value; }
    public static long NextLong(this IBinaryReader reader) { reader.ReadLong(out long value); return value; }
    public static ulong NextULong(this IBinaryReader reader) { reader.ReadULong(out ulong value); return value; }
    public static float NextFloat(this IBinaryReader reader) { reader.ReadFloat(out float value); return value; }
    public static double NextDouble(this IBinaryReader reader) { reader.ReadDouble(out double value); return value; }
    public static decimal NextDecimal(this IBinaryReader reader) { reader.ReadDecimal(out decimal value); return value; }
    public static string? NextString(this IBinaryReader reader) { reader.ReadString(out string? value); return value; }

    public static DateTime NextDateTime(this IBinaryReader reader) => new(reader.NextLong());
    public static TimeSpan NextTimeSpan(this IBinaryReader reader) => new(reader.NextLong());
    public static Guid NextGuid(this IBinaryReader reader) => Guid.Parse(reader.NextString()!);
    public static Vector2 NextVector2(this IBinaryReader reader) => new(reader.NextFloat(), reader.NextFloat());
    public static Vector3 NextVector3(this IBinaryReader reader) => new(reader.NextVector2(), reader.NextFloat());
    public static Vector4 NextVector4(this IBinaryReader reader) => new(reader.NextVector3(), reader.NextFloat());
    public static Quaternion NextQuaternion(this IBinaryReader reader) => reader.NextVector4().AsQuaternion();

    public static Bounds NextBounds(this IBinaryReader reader) =>
        Bounds.FromSize(reader.NextVector3(), reader.NextVector3());

    public static T NextEnum<T>(this IBinaryReader reader) where T : unmanaged, Enum =>
        EnumUtil.Convert<ulong, T>(Unsafe.SizeOf<T>() switch
        {
            1 => reader.NextByte(),
            2 => reader.NextUShort(),
            4 => reader.NextUInt(),
            _ => reader.NextULong(),
        });
}
