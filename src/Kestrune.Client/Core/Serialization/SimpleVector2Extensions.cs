/*
 * Sends two-component vectors through WriteVector2 and NextVector2. The collection methods pass
 * WriteSimpleVector2 and Next as the element steps, so single values, arrays and lists share one
 * element format, and a change on the write side needs its counterpart in Next.
 */
namespace Kestrune.Core.Serialization;

public static class SimpleVector2Extensions
{
    /// <summary>
    /// Two floats make 8 bytes per element.
    /// </summary>
    private const int Size = 2 * sizeof(float);

    public static void WriteSimpleVector2(this IBinaryWriter writer, SimpleVector2 value) => writer.WriteVector2(value);

    public static void WriteSimpleVector2Array(this IBinaryWriter writer, SimpleVector2[]? value) =>
        writer.WriteArray(WriteSimpleVector2, value);

    public static void WriteSimpleVector2List(this IBinaryWriter writer, List<SimpleVector2>? value) =>
        writer.WriteList(WriteSimpleVector2, value);

    public static void ReadSimpleVector2(this IBinaryReader reader, out SimpleVector2 value) => value = Next(reader);

    public static void ReadSimpleVector2Array(this IBinaryReader reader, out SimpleVector2[]? value,
        SimpleVector2[]? existing = null, int offset = 0) =>
        reader.ReadArray(Next, out value, existing, offset, Size);

    public static void ReadSimpleVector2List(this IBinaryReader reader, out List<SimpleVector2>? value,
        List<SimpleVector2>? existing = null) =>
        reader.ReadList(Next, out value, existing, Size);

    private static SimpleVector2 Next(IBinaryReader reader) => reader.NextVector2();
}
