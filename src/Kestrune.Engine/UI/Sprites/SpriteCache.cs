using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>
/// Baked sprites, each kept until it has gone undrawn for a while. Of those not drawn in the last frame, only the
/// most recent that fit in <see cref="IdleBytesKept"/> stay. One baked ahead of its first drawing is kept until then,
/// for at most <see cref="SecondsAwaited"/>.
/// </summary>
internal sealed class SpriteCache : IDisposable
{
    // An element that grows or shrinks is baked anew at each size it passes through, and a large one is 16 MB a bake.
    // With a software driver the texture made of each for drawing is the process's own memory too.
    public const long IdleBytesKept = 24 << 20;

    private const int FramesKept = 240;

    // The bakes gone long undrawn, and the waits that have run out, are looked for only once in this many frames.
    private const int FramesBetweenSweeps = 30;

    // Longer than a match takes from its loading screen to the screens that follow the reveal of its arena.
    private const float SecondsAwaited = 60;

    private readonly Dictionary<BakeKey, BakedSprite> _baked = [];
    private readonly List<BakedSprite> _idle = [];
    private readonly Dictionary<Sprite, List<BakedSprite>> _largest = [];
    private readonly Dictionary<BakedSprite, float> _awaited = [];
    private int _frame;
    private long _bytesDrawn;

    /// <summary>The pixels of every sprite kept, in bytes.</summary>
    public long Bytes { get; private set; }

    /// <summary>The pixels of every sprite ever baked, in bytes.</summary>
    public long BytesBaked { get; private set; }

    /// <param name="previous">What the caller drew last, which saves hashing the sprite.</param>
    /// <param name="target">The canvas it is drawn on.</param>
    public BakedSprite Get(BakeKey key, BakedSprite? previous, SKCanvas? target = null)
    {
        var baked = previous;
        if ((baked is null || baked.IsDisposed || baked.Key != key) && !_baked.TryGetValue(key, out baked))
            baked = Bake(key, target);
        if (baked.LastUse != _frame)
            _bytesDrawn += baked.Bytes;
        baked.LastUse = _frame;
        if (baked.IsAwaited)
        {
            baked.IsAwaited = false;
            _awaited.Remove(baked);
        }

        return baked;
    }

    /// <summary>Bakes a sprite that is yet to be drawn, so that the frame that first draws it finds it here.</summary>
    /// <param name="target">The canvas it will be drawn on.</param>
    public void Prepare(BakeKey key, SKCanvas? target)
    {
        if (_baked.ContainsKey(key))
            return;
        var baked = Bake(key, target);
        (baked.LastUse, baked.IsAwaited) = (_frame, true);
        _awaited[baked] = Clock.UnscaledNow + SecondsAwaited;
    }

    public void EndFrame()
    {
        if (Bytes - _bytesDrawn > IdleBytesKept)
            DropIdleBeyondBudget();
        _bytesDrawn = 0;
        if (++_frame % FramesBetweenSweeps != 0)
            return;
        EndOverdueWaits();
        DropUnusedSince(_frame - FramesKept);
    }

    public void Dispose()
    {
        foreach (var (_, baked) in _baked)
            Drop(baked);
    }

    private BakedSprite Bake(BakeKey key, SKCanvas? target)
    {
        // Dropped first, the bake it replaces is not held beside the new one and the canvas it is drawn on.
        if (key.IsLargest)
            DropLargestUndrawn(key.Sprite);
        var baked = _baked[key] = new BakedSprite(key, target);
        Bytes += baked.Bytes;
        BytesBaked += baked.Bytes;
        if (key.IsLargest)
            KeepAsLargest(baked);
        return baked;
    }

    private void DropIdleBeyondBudget()
    {
        foreach (var (_, baked) in _baked)
        {
            if (baked.LastUse != _frame && !baked.IsAwaited)
                _idle.Add(baked);
        }

        _idle.Sort(static (a, b) => a.LastUse.CompareTo(b.LastUse));
        for (var i = 0; i < _idle.Count && Bytes - _bytesDrawn > IdleBytesKept; i++)
            Drop(_idle[i]);
        _idle.Clear();
    }

    /// <summary>A bake that waited too long for its first drawing is kept no longer than any other.</summary>
    private void EndOverdueWaits()
    {
        foreach (var (baked, until) in _awaited)
        {
            if (Clock.UnscaledNow > until)
            {
                baked.IsAwaited = false;
                _awaited.Remove(baked);
            }
        }
    }

    private void DropUnusedSince(int frame)
    {
        foreach (var (_, baked) in _baked)
        {
            if (baked.LastUse < frame && !baked.IsAwaited)
                Drop(baked);
        }
    }

    // An element larger than the largest bake changes its look in each frame that it grows or shrinks, and will not
    // come back to a size it has passed: the sprite's other bakes of that size are dropped at once, unless drawn in
    // this frame by other elements.
    private void DropLargestUndrawn(Sprite sprite)
    {
        if (!_largest.TryGetValue(sprite, out var bakes))
            return;
        for (var i = bakes.Count - 1; i >= 0; i--)
        {
            if (bakes[i].LastUse != _frame)
                Drop(bakes[i]);
        }
    }

    private void KeepAsLargest(BakedSprite baked)
    {
        if (!_largest.TryGetValue(baked.Key.Sprite, out var bakes))
            _largest[baked.Key.Sprite] = bakes = [];
        bakes.Add(baked);
    }

    private void Drop(BakedSprite baked)
    {
        if (baked.Key.IsLargest && _largest.TryGetValue(baked.Key.Sprite, out var bakes))
        {
            bakes.Remove(baked);
            if (bakes.Count == 0)
                _largest.Remove(baked.Key.Sprite);
        }

        _baked.Remove(baked.Key);
        _awaited.Remove(baked);
        Bytes -= baked.Bytes;
        baked.Dispose();
    }
}
