/*
 * Gives each kind of element named calls that write and read arrays and lists of it, each handing
 * the generic WriteArray, WriteList, ReadArray or ReadList the delegate for one element. The
 * count, the null handling and the allocation are therefore decided there, and a kind adds only
 * its element's bytes. Nothing in the bytes tells the kind, so a reader must call the method for
 * the kind that was written, at the same point in the sequence. Array and list may be mixed: what
 * WriteIntArray wrote, ReadIntList can read.
 */
namespace Kestrune.Core.Serialization;

// The collection operations by name, for each kind of element.
public static partial class BinaryBufferUtils
{
    extension(IBinaryWriter writer)
    {
        // The lambda turns a call on the writer into the two-argument delegate that WriteArray
        // takes. Being static, it can capture nothing, so one delegate can serve every call.
        // [true, false] goes out as the count 2 and two WriteBool calls, null as -1 alone, and an
        // empty array as 0 alone.
        public void WriteBoolArray(bool[]? value) => writer.WriteArray(static (to, item) => to.WriteBool(item), value);
        public void WriteBoolList(List<bool>? value) =>
            writer.WriteList(static (to, item) => to.WriteBool(item), value);

        // Each byte goes through the delegate on its own, so 1,000 bytes cost 1,000 calls after
        // the count.
        public void WriteByteArray(byte[]? value) => writer.WriteArray(static (to, item) => to.WriteByte(item), value);
        public void WriteByteList(List<byte>? value) =>
            writer.WriteList(static (to, item) => to.WriteByte(item), value);

        public void WriteShortArray(short[]? value) =>
            writer.WriteArray(static (to, item) => to.WriteShort(item), value);
        // The count is written before the elements, and WriteList looks at Count again for each
        // one. A list that changed size meanwhile would leave a count that does not match what
        // follows it.
        public void WriteShortList(List<short>? value) =>
            writer.WriteList(static (to, item) => to.WriteShort(item), value);

        public void WriteUShortArray(ushort[]? value) =>
            writer.WriteArray(static (to, item) => to.WriteUShort(item), value);
        public void WriteUShortList(List<ushort>? value) =>
            writer.WriteList(static (to, item) => to.WriteUShort(item), value);

        // Count and elements both go through WriteInt: [7, 9] becomes the ints 2, 7, 9.
        public void WriteIntArray(int[]? value) => writer.WriteArray(static (to, item) => to.WriteInt(item), value);
        public void WriteIntList(List<int>? value) => writer.WriteList(static (to, item) => to.WriteInt(item), value);

        public void WriteUIntArray(uint[]? value) => writer.WriteArray(static (to, item) => to.WriteUInt(item), value);
        public void WriteUIntList(List<uint>? value) =>
            writer.WriteList(static (to, item) => to.WriteUInt(item), value);

        public void WriteLongArray(long[]? value) => writer.WriteArray(static (to, item) => to.WriteLong(item), value);
        public void WriteLongList(List<long>? value) =>
            writer.WriteList(static (to, item) => to.WriteLong(item), value);

        public void WriteULongArray(ulong[]? value) =>
            writer.WriteArray(static (to, item) => to.WriteULong(item), value);
        public void WriteULongList(List<ulong>? value) =>
            writer.WriteList(static (to, item) => to.WriteULong(item), value);

        public void WriteFloatArray(float[]? value) =>
            writer.WriteArray(static (to, item) => to.WriteFloat(item), value);
        public void WriteFloatList(List<float>? value) =>
            writer.WriteList(static (to, item) => to.WriteFloat(item), value);

        public void WriteDoubleArray(double[]? value) =>
            writer.WriteArray(static (to, item) => to.WriteDouble(item), value);
        public void WriteDoubleList(List<double>? value) =>
            writer.WriteList(static (to, item) => to.WriteDouble(item), value);

        public void WriteDecimalArray(decimal[]? value) =>
            writer.WriteArray(static (to, item) => to.WriteDecimal(item), value);
        public void WriteDecimalList(List<decimal>? value) =>
            writer.WriteList(static (to, item) => to.WriteDecimal(item), value);

        // An element may be null as well, and is passed to WriteString as it is; the count of -1
        // stands only for a null array.
        public void WriteStringArray(string?[]? value) =>
            writer.WriteArray(static (to, item) => to.WriteString(item), value);
        // Takes the read-only interface where the other list writes take a List, so a string array
        // or another read-only list can be passed too.
        public void WriteStringList(IReadOnlyList<string?>? value) =>
            writer.WriteList(static (to, item) => to.WriteString(item), value);

        // WriteDateTime can be named bare because it takes the writer as its first argument, which
        // fits the delegate without a lambda. The same goes for the kinds below.
        public void WriteDateTimeArray(DateTime[]? value) => writer.WriteArray(WriteDateTime, value);
        public void WriteDateTimeList(List<DateTime>? value) => writer.WriteList(WriteDateTime, value);

        public void WriteTimeSpanArray(TimeSpan[]? value) => writer.WriteArray(WriteTimeSpan, value);
        public void WriteTimeSpanList(List<TimeSpan>? value) => writer.WriteList(WriteTimeSpan, value);

        public void WriteVector2Array(Vector2[]? value) => writer.WriteArray(WriteVector2, value);
        public void WriteVector2List(List<Vector2>? value) => writer.WriteList(WriteVector2, value);

        public void WriteVector3Array(Vector3[]? value) => writer.WriteArray(WriteVector3, value);
        public void WriteVector3List(List<Vector3>? value) => writer.WriteList(WriteVector3, value);

        public void WriteVector4Array(Vector4[]? value) => writer.WriteArray(WriteVector4, value);
        public void WriteVector4List(List<Vector4>? value) => writer.WriteList(WriteVector4, value);

        public void WriteQuaternionArray(Quaternion[]? value) => writer.WriteArray(WriteQuaternion, value);
        public void WriteQuaternionList(List<Quaternion>? value) => writer.WriteList(WriteQuaternion, value);

        public void WriteBoundsArray(Bounds[]? value) => writer.WriteArray(WriteBounds, value);
        public void WriteBoundsList(List<Bounds>? value) => writer.WriteList(WriteBounds, value);

        public void WriteGuidArray(Guid[]? value) => writer.WriteArray(WriteGuid, value);
        public void WriteGuidList(List<Guid>? value) => writer.WriteList(WriteGuid, value);

        // T is not written, so the reader must use the same enum. The unmanaged constraint rules
        // out System.Enum itself, which is a class.
        public void WriteEnumArray<T>(T[]? value) where T : unmanaged, Enum => writer.WriteArray(WriteEnum, value);
        public void WriteEnumList<T>(List<T>? value) where T : unmanaged, Enum => writer.WriteList(WriteEnum, value);
    }

    // A list read takes an offset as an array read does, and passes it by: a list is only ever appended to.
    extension(IBinaryReader reader)
    {
        // Without existing, a new array of exactly the count is made and offset is ignored. With
        // it, the same array comes back, overwritten from offset on: given 8 places, offset 3 and
        // a count of 2, places 3 and 4 change and the rest stay. More elements than fit throw an
        // IndexOutOfRangeException partway, after the earlier ones are stored. A negative count
        // gives null and leaves existing untouched.
        public void ReadBoolArray(out bool[]? value, bool[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextBool, out value, existing, offset);
        // Elements go on the end of existing, so a caller who reuses a list must clear it first:
        // [true] followed by a read of [false] gives [true, false]. A negative count sets value to
        // null even when a list was passed in, and that list stays as it was.
        public void ReadBoolList(out List<bool>? value, List<bool>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextBool, out value, existing);

        // With no itemSize given, Backed asks for one byte for each element of a new array: a
        // count of 1,000 with 999 bytes left throws before anything is allocated.
        public void ReadByteArray(out byte[]? value, byte[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextByte, out value, existing, offset);
        // For a list, no itemSize means 0: the count is not held against the bytes left, and a new
        // list starts without capacity and grows only as elements are really read.
        public void ReadByteList(out List<byte>? value, List<byte>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextByte, out value, existing);

        public void ReadShortArray(out short[]? value, short[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextShort, out value, existing, offset);
        public void ReadShortList(out List<short>? value, List<short>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextShort, out value, existing);

        public void ReadUShortArray(out ushort[]? value, ushort[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextUShort, out value, existing, offset);
        public void ReadUShortList(out List<ushort>? value, List<ushort>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextUShort, out value, existing);

        // The check before allocation counts one byte for each element here too, not four. With
        // 100 bytes left, a new array can have at most 100 elements, or 400 bytes of memory;
        // whether they are all there shows only as they are read.
        public void ReadIntArray(out int[]? value, int[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextInt, out value, existing, offset);
        public void ReadIntList(out List<int>? value, List<int>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextInt, out value, existing);

        public void ReadUIntArray(out uint[]? value, uint[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextUInt, out value, existing, offset);
        public void ReadUIntList(out List<uint>? value, List<uint>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextUInt, out value, existing);

        public void ReadLongArray(out long[]? value, long[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextLong, out value, existing, offset);
        public void ReadLongList(out List<long>? value, List<long>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextLong, out value, existing);

        public void ReadULongArray(out ulong[]? value, ulong[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextULong, out value, existing, offset);
        public void ReadULongList(out List<ulong>? value, List<ulong>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextULong, out value, existing);

        public void ReadFloatArray(out float[]? value, float[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextFloat, out value, existing, offset);
        // If reading an element throws, those already added stay in existing, and ReadList does
        // not move the reader back.
        public void ReadFloatList(out List<float>? value, List<float>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextFloat, out value, existing);

        public void ReadDoubleArray(out double[]? value, double[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextDouble, out value, existing, offset);
        public void ReadDoubleList(out List<double>? value, List<double>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextDouble, out value, existing);

        // A decimal takes 16 bytes in memory, so the one-byte check lets a new array take up to 16
        // bytes for each byte left in the reader.
        public void ReadDecimalArray(out decimal[]? value, decimal[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextDecimal, out value, existing, offset);
        public void ReadDecimalList(out List<decimal>? value, List<decimal>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextDecimal, out value, existing);

        // A null element and a null array are different results: the first sits inside an array of
        // the full count, the second comes from a negative count.
        public void ReadStringArray(out string?[]? value, string?[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextString, out value, existing, offset);
        public void ReadStringList(out List<string?>? value, List<string?>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextString, out value, existing);

        public void ReadDateTimeArray(out DateTime[]? value, DateTime[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextDateTime, out value, existing, offset);
        public void ReadDateTimeList(out List<DateTime>? value, List<DateTime>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextDateTime, out value, existing);

        public void ReadTimeSpanArray(out TimeSpan[]? value, TimeSpan[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextTimeSpan, out value, existing, offset);
        public void ReadTimeSpanList(out List<TimeSpan>? value, List<TimeSpan>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextTimeSpan, out value, existing);

        public void ReadVector2Array(out Vector2[]? value, Vector2[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextVector2, out value, existing, offset);
        public void ReadVector2List(out List<Vector2>? value, List<Vector2>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextVector2, out value, existing);

        // When existing is passed, value is that whole array and does not tell how many elements
        // arrived. A caller who needs the count must leave existing out and use the Length of the
        // new array.
        public void ReadVector3Array(out Vector3[]? value, Vector3[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextVector3, out value, existing, offset);
        public void ReadVector3List(out List<Vector3>? value, List<Vector3>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextVector3, out value, existing);

        public void ReadVector4Array(out Vector4[]? value, Vector4[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextVector4, out value, existing, offset);
        public void ReadVector4List(out List<Vector4>? value, List<Vector4>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextVector4, out value, existing);

        public void ReadQuaternionArray(out Quaternion[]? value, Quaternion[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextQuaternion, out value, existing, offset);
        public void ReadQuaternionList(
            out List<Quaternion>? value, List<Quaternion>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextQuaternion, out value, existing);

        public void ReadBoundsArray(out Bounds[]? value, Bounds[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextBounds, out value, existing, offset);
        public void ReadBoundsList(out List<Bounds>? value, List<Bounds>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextBounds, out value, existing);

        // A count of 0 gives an empty array, not null, so a caller can tell an empty collection
        // from a missing one.
        public void ReadGuidArray(out Guid[]? value, Guid[]? existing = null, int offset = 0) =>
            reader.ReadArray(NextValue.NextGuid, out value, existing, offset);
        public void ReadGuidList(out List<Guid>? value, List<Guid>? existing = null, int offset = 0) =>
            reader.ReadList(NextValue.NextGuid, out value, existing);

        // The compiler can infer T from existing or from a typed out variable. With "out var" and
        // no existing, the caller must name it.
        public void ReadEnumArray<T>(out T[]? value, T[]? existing = null, int offset = 0) where T : unmanaged, Enum =>
            reader.ReadArray(NextValue.NextEnum<T>, out value, existing, offset);
        public void ReadEnumList<T>(
            out List<T>? value, List<T>? existing = null, int offset = 0) where T : unmanaged, Enum =>
            reader.ReadList(NextValue.NextEnum<T>, out value, existing);
    }
}
