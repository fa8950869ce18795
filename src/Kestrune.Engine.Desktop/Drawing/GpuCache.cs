namespace Kestrune.Engine.Desktop;

/// <summary>Graphics memory made on first use, and freed once it has gone unused for some frames.</summary>
/// <param name="framesKept">
/// How many frames an entry outlives its last use: the cache looks this often, so up to twice as many. What each frame
/// draws anew, such as the targets of the current quality level, needs only 1; with a software driver every texture is
/// the process's own memory.
/// </param>
/// <param name="alone">Whether making an entry frees the others first, so that no two are ever held at once.</param>
/// <param name="isHeld">Whether an entry must stay, used or not: it goes once this no longer holds.</param>
internal sealed class GpuCache<TKey, TValue>(
    Func<TKey, TValue> create, int framesKept = 240, bool alone = false, Func<TKey, bool>? isHeld = null)
    : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private readonly Dictionary<TKey, (TValue Value, int LastUsed, int Made)> _entries = [];
    private int _frame;
    private bool _freedForNew;

    /// <summary>Counts the entries ever made, as a mark for <see cref="FreeMadeSince"/>.</summary>
    public int Made { get; private set; }

    /// <summary>The entries held now.</summary>
    public int Count => _entries.Count;

    public TValue this[TKey key]
    {
        get
        {
            if (!_entries.TryGetValue(key, out var entry))
            {
                if (alone && FreeUnusedSince(int.MaxValue))
                {
                    // The allocator would keep it until the frame ends, and the frame would hold both after all.
                    NativeHeap.Release();
                    _freedForNew = true;
                }

                entry = (create(key), 0, Made++);
            }

            _entries[key] = entry with { LastUsed = _frame };
            return entry.Value;
        }
    }

    /// <returns>Whether anything was freed.</returns>
    public bool EndFrame()
    {
        var freed = (++_frame % framesKept == 0 && FreeUnusedSince(_frame - framesKept)) | _freedForNew;
        _freedForNew = false;
        return freed;
    }

    /// <summary>Frees what was made after the mark: for a drawing made once, whose memory is not needed again.</summary>
    /// <returns>Whether anything was freed.</returns>
    public bool FreeMadeSince(int mark) => FreeAllBut(static (entry, mark) => entry.Made < mark, mark);

    /// <summary>Frees what the frame being drawn has not used, before <see cref="EndFrame"/>.</summary>
    /// <returns>Whether anything was freed.</returns>
    public bool FreeUnusedThisFrame() => FreeUnusedSince(_frame);

    public void Dispose()
    {
        foreach (var (_, entry) in _entries)
            entry.Value.Dispose();
        _entries.Clear();
    }

    private bool FreeUnusedSince(int frame) =>
        FreeAllBut(static (entry, frame) => entry.LastUsed >= frame, frame);

    /// <summary>Frees every entry but those that the test keeps, and those that are held.</summary>
    /// <returns>Whether anything was freed.</returns>
    private bool FreeAllBut(Func<(TValue Value, int LastUsed, int Made), int, bool> keeps, int mark)
    {
        var freed = false;
        foreach (var (key, entry) in _entries)
        {
            if (keeps(entry, mark) || isHeld?.Invoke(key) == true)
                continue;
            entry.Value.Dispose();
            _entries.Remove(key);
            freed = true;
        }

        return freed;
    }
}
