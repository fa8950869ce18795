namespace Kestrune.Engine.Desktop;

/// <summary>Graphics memory made on first use, and freed once it has gone unused for some seconds.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private const int FramesKept = 240;

    private readonly Dictionary<TKey, (TValue Value, int LastUsed)> _entries = [];
    private int _frame;

    public TValue this[TKey key]
    {
        get
        {
            var value = _entries.TryGetValue(key, out var entry) ? entry.Value : create(key);
            _entries[key] = (value, _frame);
            return value;
        }
    }

    public void EndFrame()
    {
        if (++_frame % FramesKept == 0)
            FreeUnusedSince(_frame - FramesKept);
    }

    public void Dispose() => FreeUnusedSince(int.MaxValue);

    private void FreeUnusedSince(int frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed >= frame)
                continue;
            entry.Value.Dispose();
            _entries.Remove(key);
        }
    }
}
