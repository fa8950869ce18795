namespace Kestrune.Core.Model;

/// <summary>A number of the static data and the range, ends included, that it should lie in.</summary>
public readonly record struct ExpectedRangeCheck(Func<float> source, string fieldName, float min, float max);

/// <summary>The same for a number that has a value for each level.</summary>
public readonly record struct ExpectedMultiRangeCheck(
    Func<SingleItemOrListFloat> source, string fieldName, float min, float max);
