namespace Kestrune.Engine.Desktop;

/// <summary>Graphics memory made on first use, and freed once it has gone unused for some frames.</summary>
/// <param name="framesKept">
/// How long an entry outlives its last use. What each frame draws anew, such as the targets of the current quality
/// level, needs only 1; with a software driver every texture is the process's own memory.
/// </param>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create, int framesKept = 240) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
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

    /// <returns>Whether anything was freed.</returns>
    public bool EndFrame() => ++_frame % framesKept == 0 && FreeUnusedSince(_frame - framesKept);

    public void Dispose() => FreeUnusedSince(int.MaxValue);

    private bool FreeUnusedSince(int frame)
    {
        var freed = false;
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed >= frame)
                continue;
            entry.Value.Dispose();
            _entries.Remove(key);
            freed = true;
        }

        return freed;
    }
}
