namespace Kestrune.FeatureMainUI.Controller;

public readonly record struct AspectRatio(Vector2 aspect)
{
    public AspectRatio(float width, float height) : this(new Vector2(width, height)) { }

    public float ratio => aspect.X / aspect.Y;

    /// <returns>The index of the closest entry, the first of equals; -1 when there is none.</returns>
    public static int FindClosest<T>(IReadOnlyList<T> entries, Func<T, AspectRatio> aspectOf, float ratio) =>
        entries.Count == 0 ? -1 : entries.Index().MinBy(entry => MathF.Abs(aspectOf(entry.Item).ratio - ratio)).Index;
}
