/*
 * Items sit in a circular array where logical index 0 is at _head and the indexer wraps the rest.
 * Release resets an item and appends it, doubling the array when full. Get removes the first item
 * that is large enough and closes the gap, and builds a new item only when the pool is empty.
 */
namespace Kestrune.Core.Network;

/// <summary>A pool of items that have a size, searched first fit in order of release.</summary>
public sealed class CapacityPool<T>(Func<int, T> instantiate, Func<T, int> getCapacity, Action<T> reset)
{
    public const int DEFAULT_POOL_CAPACITY = 100;

    // Oldest release first, in a ring: taking the oldest, the usual case, moves nothing.
    private T[] _ring = new T[DEFAULT_POOL_CAPACITY];
    private int _head;
    private int _count;
    private Func<int, T> _instantiate = instantiate;
    private Func<T, int> _getCapacity = getCapacity;
    private Action<T> _reset = reset;

    public void SetInstantiate(Func<int, T> instantiate) => _instantiate = instantiate;
    public void SetGetCapacity(Func<T, int> getCapacity) => _getCapacity = getCapacity;
    public void SetReset(Action<T> reset) => _reset = reset;

    public void FillPool(int capacity, int count)
    {
        // The count is the total to reach, not the number to add.
        while (_count < count)
            Append(_instantiate(capacity));
    }

    /// <summary>When no pooled item is large enough, the oldest is returned for the caller to grow.</summary>
    public T Get(int capacity)
    {
        if (_count == 0)
            return _instantiate(capacity);
        var index = FirstFit(capacity);
        var item = this[index];
        // The gap is closed from the nearer end. Of 5 items, taking index 1 moves one item up and
        // advances _head; taking index 3 moves one item down and leaves _head alone.
        if (index < _count / 2)
        {
            for (var i = index; i > 0; i--)
                this[i] = this[i - 1];
            // Clearing the freed slot keeps the pool from holding on to an item it has handed out.
            this[0] = default!;
            _head = (_head + 1) % _ring.Length;
        }
        else
        {
            for (var i = index; i < _count - 1; i++)
                this[i] = this[i + 1];
            this[_count - 1] = default!;
        }

        _count--;
        return item;
    }

    public void Release(T item)
    {
        _reset(item);
        Append(item);
    }

    public void Empty()
    {
        Array.Clear(_ring);
        (_head, _count) = (0, 0);
    }

    private T this[int index]
    {
        get => _ring[(_head + index) % _ring.Length];
        set => _ring[(_head + index) % _ring.Length] = value;
    }

    private void Append(T item)
    {
        if (_count == _ring.Length)
        {
            var grown = new T[_ring.Length * 2];
            // Copying through the indexer unrolls the ring, so the oldest item lands at 0 and
            // _head can restart there.
            for (var i = 0; i < _count; i++)
                grown[i] = this[i];
            (_ring, _head) = (grown, 0);
        }

        _count++;
        this[_count - 1] = item;
    }

    private int FirstFit(int capacity)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_getCapacity(this[i]) >= capacity)
                return i;
        }

        return 0;
    }
}
