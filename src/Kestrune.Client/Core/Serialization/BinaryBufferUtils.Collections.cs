namespace Kestrune.Core.Serialization;

// A collection is its count (-1 for null) and then its elements. Arrays and lists have the same bytes.
public static partial class BinaryBufferUtils
{
    public static void WriteArray<TValue>(this IBinaryWriter writer, Action<IBinaryWriter, TValue> writeItem,
        TValue[]? value) => writer.WriteList(writeItem, value);

    public static void WriteList<TValue>(this IBinaryWriter writer, Action<IBinaryWriter, TValue> writeItem,
        IReadOnlyList<TValue>? value)
    {
        writer.WriteInt(value?.Count ?? -1);
        for (var i = 0; i < value?.Count; i++)
            writeItem(writer, value[i]);
    }

    /// <summary>Fills <paramref name="existing"/> from <paramref name="offset"/> on, or else a new array.</summary>
    /// <param name="itemSize">The fewest bytes that an element can take.</param>
    public static void ReadArray<TValue>(this IBinaryReader reader, Func<IBinaryReader, TValue> readItem,
        out TValue[]? value, TValue[]? existing = null, int offset = 0, int itemSize = 1)
    {
        var count = reader.NextInt();
        if (count >= 0 && existing is null)
            (existing, offset) = (new TValue[reader.Backed(count, itemSize)], 0);
        for (var i = 0; i < count; i++)
            existing![offset + i] = readItem(reader);
        value = count < 0 ? null : existing;
    }

    /// <summary>Appends to <paramref name="existing"/>, or else to a new list.</summary>
    /// <param name="itemSize">The bytes that an element takes; 0 if unknown, and the list grows as it is read.</param>
    public static void ReadList<TValue>(this IBinaryReader reader, Func<IBinaryReader, TValue> readItem,
        out List<TValue>? value, List<TValue>? existing = null, int itemSize = 0)
    {
        var count = reader.NextInt();
        var list = count < 0 ? null : existing ?? new List<TValue>(itemSize == 0 ? 0 : reader.Backed(count, itemSize));
        for (var i = 0; i < count; i++)
            list!.Add(readItem(reader));
        value = list;
    }

    public static void WriteSerializableArray<TValue>(this IBinaryWriter writer, TValue[]? value)
        where TValue : ISerialize => writer.WriteList(WriteSerializable, value);

    public static void WriteSerializableList<TValue>(this IBinaryWriter writer, List<TValue>? value)
        where TValue : ISerialize => writer.WriteList(WriteSerializable, value);

    public static void ReadSerializableArray<TValue>(this IBinaryReader reader, out TValue[]? list,
        TValue[]? existing = null, int offset = 0) where TValue : ISerialize, new()
    {
        if (existing is not null)
        {
            reader.ReadArray(ReadSerializable<TValue>, out list, existing, offset);
            return;
        }

        // A record has no known size, so the count can be trusted only as far as records turn up.
        reader.ReadSerializableList(out List<TValue>? records);
        list = records?.ToArray();
    }

    public static void ReadSerializableList<TValue>(this IBinaryReader reader, out List<TValue>? list,
        List<TValue>? existing = null) where TValue : ISerialize, new() =>
        reader.ReadList(ReadSerializable<TValue>, out list, existing);

    /// <summary>A count comes from a peer: nothing is allocated for it unless the bytes are really there.</summary>
    private static int Backed(this IBinaryReader reader, int count, int itemSize) =>
        (long)count * itemSize is var needed && needed > reader.remaining
            ? throw SerializationUtil.OutOfBytes($"{count} elements", reader.remaining, needed)
            : count;
}
