namespace Kestrune.Core.Serialization;

/// <summary>
/// Lends payload readers and writers, and reads and writes JSON. A buffer is taken, used and released exactly once
/// within one call chain, also when the caller fails.
/// </summary>
public sealed partial class SerializationController : GameComponent
{
    private const int BufferSize = VeskWriter.DEFAULT_BUFFER_SIZE;
    private const int PooledBuffers = 10;

    private readonly CapacityPool<IBinaryReader> _readerPool =
        new(capacity => new VeskReader(new byte[capacity], 0), reader => reader.capacity, reader => reader.Clear());

    private readonly CapacityPool<IBinaryWriter> _writerPool =
        new(capacity => new VeskWriter(capacity), writer => writer.capacity, writer => writer.Clear());

    public SerializationController(Game game) : base(game) => lifecycle.onInitialize += HandleInitialize;

    public IBinaryWriter GetWriteBuffer(int capacity = BufferSize) => Take(_writerPool, capacity);

    /// <summary>
    /// An empty reader for the caller to fill. Pooled buffers never shrink, so a length that came from a peer must be
    /// checked against the bytes received before it is passed here.
    /// </summary>
    public IBinaryReader GetReadBuffer(int capacity) => Take(_readerPool, capacity);

    /// <summary>A reader over a copy of those bytes; an empty one when there is no data at all.</summary>
    public IBinaryReader GetReadBuffer(byte[]? data, int offset, int count)
    {
        if (data is null or [])
            return _readerPool.Get(BufferSize);
        if (offset < 0 || offset >= data.Length)
            throw new ArgumentOutOfRangeException(nameof(offset),
                $"The offset was out of bounds in the array. {offset}");
        if (data.Length - offset < count)
            throw new ArgumentOutOfRangeException(nameof(count),
                "The count of bytes was greater than the number of remaining bytes. "
                + $"{data.Length} - {offset} < {count}");
        if (count <= 0)
            throw new ArgumentOutOfRangeException(nameof(count),
                $"The count of bytes was equal to or less than zero. {count}");

        var reader = GetReadBuffer(data.Length);
        Array.Copy(data, offset, reader.buffer, 0, count);
        reader.count = count;
        return reader;
    }

    /// <summary>A reader over a copy of those bytes.</summary>
    public IBinaryReader GetReadBuffer(ReadOnlySpan<byte> data)
    {
        var reader = GetReadBuffer(Math.Max(BufferSize, data.Length));
        data.CopyTo(reader.buffer);
        reader.count = data.Length;
        return reader;
    }

    public void ReleaseBuffer(IBinaryBuffer? buffer)
    {
        if (buffer is IBinaryReader reader)
            _readerPool.Release(reader);
        else if (buffer is IBinaryWriter writer)
            _writerPool.Release(writer);
    }

    public void SetReadBufferInstantiate(Func<int, IBinaryReader> instantiate) =>
        _readerPool.SetInstantiate(instantiate);

    public void SetWriteBufferInstantiate(Func<int, IBinaryWriter> instantiate) =>
        _writerPool.SetInstantiate(instantiate);

    public void EmptyBufferPools()
    {
        _readerPool.Empty();
        _writerPool.Empty();
    }

    private static T Take<T>(CapacityPool<T> pool, int capacity) where T : IBinaryBuffer
    {
        var buffer = pool.Get(capacity);
        buffer.EnsureCapacity(capacity);
        return buffer;
    }

    private void HandleInitialize()
    {
        _readerPool.FillPool(BufferSize, PooledBuffers);
        _writerPool.FillPool(BufferSize, PooledBuffers);
        check(BitConverter.IsLittleEndian, "Platform is expected to be little endian");
    }
}
