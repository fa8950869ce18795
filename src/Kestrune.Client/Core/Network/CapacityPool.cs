namespace Kestrune.Core.Network;

/// <summary>A pool of items that have a size, searched first fit in order of release.</summary>
public sealed class CapacityPool<T>(Func<int, T> instantiate, Func<T, int> getCapacity, Action<T> reset)
{
    public const int DEFAULT_POOL_CAPACITY = 100;

    private readonly List<T> _pool = new(DEFAULT_POOL_CAPACITY);
    private Func<int, T> _instantiate = instantiate;
    private Func<T, int> _getCapacity = getCapacity;
    private Action<T> _reset = reset;

    public void SetInstantiate(Func<int, T> instantiate) => _instantiate = instantiate;
    public void SetGetCapacity(Func<T, int> getCapacity) => _getCapacity = getCapacity;
    public void SetReset(Action<T> reset) => _reset = reset;

    public void FillPool(int capacity, int count)
    {
        while (_pool.Count < count)
            _pool.Add(_instantiate(capacity));
    }

    /// <summary>When no pooled item is large enough, the oldest is returned for the caller to grow.</summary>
    public T Get(int capacity)
    {
        if (_pool.Count == 0)
            return _instantiate(capacity);
        var index = FirstFit(capacity);
        var item = _pool[index];
        _pool.RemoveAt(index);
        return item;
    }

    public void Release(T item)
    {
        _reset(item);
        _pool.Add(item);
    }

    public void Empty() => _pool.Clear();

    private int FirstFit(int capacity)
    {
        for (var i = 0; i < _pool.Count; i++)
        {
            if (_getCapacity(_pool[i]) >= capacity)
                return i;
        }

        return 0;
    }
}
