/*
 * Passes quaternions to the writer's and reader's own quaternion methods, which fix the layout of
 * a value. Arrays and lists reuse the single-value methods as their element step, so a change to
 * the layout has to be made in both WriteSimpleQuaternion and Next.
 */
namespace Kestrune.Core.Serialization;

public static class SimpleQuaternionExtensions
{
    /// <summary>
    /// Four floats make 16 bytes, so a collection of 10 holds 160 bytes of elements.
    /// </summary>
    private const int Size = 4 * sizeof(float);

    public static void WriteSimpleQuaternion(this IBinaryWriter writer, SimpleQuaternion value) =>
        writer.WriteQuaternion(value);

    public static void WriteSimpleQuaternionArray(this IBinaryWriter writer, SimpleQuaternion[]? value) =>
        writer.WriteArray(WriteSimpleQuaternion, value);

    public static void WriteSimpleQuaternionList(this IBinaryWriter writer, List<SimpleQuaternion>? value) =>
        writer.WriteList(WriteSimpleQuaternion, value);

    public static void ReadSimpleQuaternion(this IBinaryReader reader, out SimpleQuaternion value) =>
        value = Next(reader);

    public static void ReadSimpleQuaternionArray(this IBinaryReader reader, out SimpleQuaternion[]? value,
        SimpleQuaternion[]? existing = null, int offset = 0) =>
        reader.ReadArray(Next, out value, existing, offset, Size);

    public static void ReadSimpleQuaternionList(this IBinaryReader reader, out List<SimpleQuaternion>? value,
        List<SimpleQuaternion>? existing = null) =>
        reader.ReadList(Next, out value, existing, Size);

    private static SimpleQuaternion Next(IBinaryReader reader) => reader.NextQuaternion();
}
