/*
 * Writes and reads bounds as two vectors, centre first and extents second. The array and list
 * methods hand the single-value methods to the generic collection helpers of the writer and
 * reader, so an element goes through the same code as a value on its own.
 */
namespace Kestrune.Core.Serialization;

public static class SimpleBoundsExtensions
{
    /// <summary>
    /// Two vectors of three floats make 24 bytes per element.
    /// </summary>
    private const int Size = 6 * sizeof(float);

    public static void WriteSimpleBounds(this IBinaryWriter writer, SimpleBounds value)
    {
        Bounds bounds = value;
        writer.WriteVector3(bounds.Center);
        writer.WriteVector3(bounds.Extents);
    }

    public static void WriteSimpleBoundsArray(this IBinaryWriter writer, SimpleBounds[]? value) =>
        writer.WriteArray(WriteSimpleBounds, value);

    public static void WriteSimpleBoundsList(this IBinaryWriter writer, List<SimpleBounds>? value) =>
        writer.WriteList(WriteSimpleBounds, value);

    public static void ReadSimpleBounds(this IBinaryReader reader, out SimpleBounds value) => value = Next(reader);

    public static void ReadSimpleBoundsArray(this IBinaryReader reader, out SimpleBounds[]? value,
        SimpleBounds[]? existing = null, int offset = 0) =>
        reader.ReadArray(Next, out value, existing, offset, Size);

    public static void ReadSimpleBoundsList(this IBinaryReader reader, out List<SimpleBounds>? value,
        List<SimpleBounds>? existing = null) =>
        reader.ReadList(Next, out value, existing, Size);

    /// <summary>
    /// Arguments are evaluated left to right, so the vector written first is read first.
    /// </summary>
    private static SimpleBounds Next(IBinaryReader reader) => new Bounds(reader.NextVector3(), reader.NextVector3());
}
