/*
 * Gives a buffer a larger array when its own is too small, and builds the exception for reads that
 * run out of bytes.
 */
namespace Kestrune.Core.Serialization;

public static class SerializationUtil
{
    /// <summary>Grows the array to exactly <paramref name="capacity"/> bytes, keeping the valid ones.</summary>
    public static void EnsureCapacity(this IBinaryBuffer buffer, int capacity)
    {
        if (buffer.capacity >= capacity)
            return;
        var grown = new byte[capacity];
        if (buffer.count > 0)
            Array.Copy(buffer.buffer, grown, buffer.count);
        // Spans taken over the old array before this swap do not see later writes.
        buffer.buffer = grown;
    }

    internal static ArgumentOutOfRangeException OutOfBytes(string what, int remaining, long needed) =>
        new(nameof(remaining),
            $"There was not enough bytes remaining in the buffer to read {what}. {remaining} < {needed}");
}
