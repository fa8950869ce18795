namespace Kestrune.Engine.Rendering;

/// <summary>A number drawn anew for each use. Write one as <c>2</c> or as <c>(1, 3)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public float Draw(Random random) => random.Between(Min, Max);

    public static implicit operator Spread(float value) => new(value, value);
    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);
}
