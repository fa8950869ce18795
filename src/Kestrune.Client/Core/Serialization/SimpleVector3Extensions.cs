/*
 * Keeps the byte form of a three-component vector in one pair of methods: WriteSimpleVector3 for
 * output and Next for input. The others either call that pair or hand it to the generic array and
 * list helpers. On reads, an existing collection can be passed in, and it goes on to the helper.
 */
namespace Kestrune.Core.Serialization;

public static class SimpleVector3Extensions
{
    /// <summary>
    /// Three floats make 12 bytes per element.
    /// </summary>
    private const int Size = 3 * sizeof(float);

    public static void WriteSimpleVector3(this IBinaryWriter writer, SimpleVector3 value) => writer.WriteVector3(value);

    public static void WriteSimpleVector3Array(this IBinaryWriter writer, SimpleVector3[]? value) =>
        writer.WriteArray(WriteSimpleVector3, value);

    public static void WriteSimpleVector3List(this IBinaryWriter writer, List<SimpleVector3>? value) =>
        writer.WriteList(WriteSimpleVector3, value);

    public static void ReadSimpleVector3(this IBinaryReader reader, out SimpleVector3 value) => value = Next(reader);

    public static void ReadSimpleVector3Array(this IBinaryReader reader, out SimpleVector3[]? value,
        SimpleVector3[]? existing = null, int offset = 0) =>
        reader.ReadArray(Next, out value, existing, offset, Size);

    public static void ReadSimpleVector3List(this IBinaryReader reader, out List<SimpleVector3>? value,
        List<SimpleVector3>? existing = null) =>
        reader.ReadList(Next, out value, existing, Size);

    private static SimpleVector3 Next(IBinaryReader reader) => reader.NextVector3();
}
