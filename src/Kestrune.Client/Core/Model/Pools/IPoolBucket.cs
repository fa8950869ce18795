namespace Kestrune.Core.Model;

/// <summary>The reusable items of one id.</summary>
public interface IPoolBucket<TItem>
{
    /// <summary>How many items the bucket has made.</summary>
    int capacity { get; }

    /// <summary>
    /// Makes the items from <paramref name="startIndex"/> up to, not including, <paramref name="count"/>.
    /// </summary>
    void Fill(int startIndex, int count);

    TItem Get();
    void Return(TItem item);
}
