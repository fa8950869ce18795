namespace Kestrune.Core.Model;

/// <summary>Hands out its items in turn. They never leave the ring, so giving one back does nothing.</summary>
public sealed class CyclicalPoolBucket<TItem, TID>(TID inName, Func<TID, TItem> inCreateItem, int inCapacity)
    : IPoolBucket<TItem>
{
    private TItem[] _items = new TItem[inCapacity];
    private int _index;

    public int capacity { get; private set; } = inCapacity;

    public void Fill(int startIndex, int count)
    {
        if (_items.Length < count)
            Array.Resize(ref _items, count);
        for (var i = startIndex; i < count; i++)
            _items[i] = inCreateItem(inName);
        capacity = Math.Max(capacity, count);
    }

    public TItem Get()
    {
        var item = _items[_index];
        _index = (_index + 1) % capacity;
        return item;
    }

    public void Return(TItem item) { }
}
