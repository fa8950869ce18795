namespace Kestrune.Engine.UI;

/// <summary>Baked sprites, each kept until it has gone undrawn for a while.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const int FramesKept = 240;

    private readonly Dictionary<BakeKey, BakedSprite> _baked = [];
    private int _frame;

    /// <param name="previous">What the caller drew last, which saves hashing the sprite.</param>
    public BakedSprite Get(BakeKey key, BakedSprite? previous)
    {
        var baked = previous;
        if ((baked is null || baked.IsDisposed || baked.Key != key) && !_baked.TryGetValue(key, out baked))
            _baked[key] = baked = new BakedSprite(key);
        baked.LastUse = _frame;
        return baked;
    }

    public void EndFrame()
    {
        if (++_frame % 30 == 0)
            DropUnusedSince(_frame - FramesKept);
    }

    public void Dispose() => DropUnusedSince(int.MaxValue);

    private void DropUnusedSince(int frame)
    {
        foreach (var (key, baked) in _baked)
        {
            if (baked.LastUse < frame && _baked.Remove(key))
                baked.Dispose();
        }
    }
}
