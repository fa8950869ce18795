/*
 * Routes each request by id to its bucket and wraps it in the caller's callbacks: onGetItem runs
 * after an item is taken, beforeReturnItem before it goes back. CreatePool must come first for an
 * id; without a bucket, Get yields null and Return drops the item without running its callback.
 */
namespace Kestrune.Core.Model;

/// <summary>
/// Reusable items in one bucket for each id, made ahead so that play makes none. It resets nothing itself.
/// </summary>
public sealed class ObjectPool<TItem, TID>(
    Func<TID, TItem> createItem, Action<TItem> onGetItem, Action<TItem> beforeReturnItem)
    where TItem : class
    where TID : notnull
{
    public const int DEFAULT_CAPACITY = 10;

    private readonly Dictionary<TID, IPoolBucket<TItem>> _pools = [];

    public IReadOnlyDictionary<TID, IPoolBucket<TItem>> pools => _pools;

    public bool HasPool(TID id) => _pools.ContainsKey(id);

    /// <summary>Returns whether a bucket was made. One that exists keeps its mode and grows to the capacity.</summary>
    public bool CreatePool(TID id, PoolMode mode, int capacity = DEFAULT_CAPACITY)
    {
        if (HasPool(id))
        {
            GuaranteeMinimum(id, capacity);
            return false;
        }

        IPoolBucket<TItem>? bucket = mode switch
        {
            PoolMode.cyclical => new CyclicalPoolBucket<TItem, TID>(id, createItem, capacity),
            PoolMode.dynamicExpandable => new DynamicPoolBucket<TItem, TID>(id, createItem, capacity),
            _ => null,
        };
        // An unknown mode registers nothing, so false does not prove that a pool exists.
        if (bucket is null)
            return false;
        // Filled before it is registered, so if createItem throws, the id is left without a pool.
        bucket.Fill(0, capacity);
        _pools[id] = bucket;
        EngineLog.Info($"Created {mode} pool of {id} with {capacity} capacity");
        return true;
    }

    public void GuaranteeMinimum(TID id, int setupCount)
    {
        if (!_pools.TryGetValue(id, out var bucket) || bucket.capacity >= setupCount)
            return;
        EngineLog.Warning($"resource {id} exceeded capacity. Previous={bucket.capacity}, Next={setupCount}");
        // Makes just the shortfall: from 10 to 15, the indexes 10 to 14.
        bucket.Fill(bucket.capacity, setupCount);
    }

    public TItem? Get(TID id)
    {
        if (FindBucket(id) is not { } bucket)
            return null;
        var item = bucket.Get();
        onGetItem(item);
        return item;
    }

    public void Return(TID id, TItem item)
    {
        if (FindBucket(id) is not { } bucket)
            return;
        // Runs for a cyclical bucket too, although its Return does nothing.
        beforeReturnItem(item);
        bucket.Return(item);
    }

    private IPoolBucket<TItem>? FindBucket(TID id)
    {
        if (!_pools.TryGetValue(id, out var bucket))
            EngineLog.Warning($"Failed to get pool for {id}");
        return bucket;
    }
}
