/*
 * Keeps idle items in a first-in, first-out queue and makes another when it is empty. Items handed
 * out are not tracked, so they come back only through Return.
 */
namespace Kestrune.Core.Model;

/// <summary>Hands out the item that has been idle longest, or a new one.</summary>
public sealed class DynamicPoolBucket<TItem, TID>(TID inName, Func<TID, TItem> inCreateItem, int inCapacity)
    : IPoolBucket<TItem>
{
    private readonly Queue<TItem> _items = new(inCapacity);

    public int capacity { get; private set; } = inCapacity;

    public void Fill(int startIndex, int count)
    {
        for (var i = startIndex; i < count; i++)
            _items.Enqueue(inCreateItem(inName));
        capacity = Math.Max(capacity, count);
    }

    public TItem Get()
    {
        if (_items.TryDequeue(out var item))
            return item;
        // Counts the extra item, so capacity stays the number made and not the number idle.
        capacity++;
        return inCreateItem(inName);
    }

    public void Return(TItem item) => _items.Enqueue(item);
}
