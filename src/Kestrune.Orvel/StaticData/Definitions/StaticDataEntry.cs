namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>An entry of a table that is keyed by name.</summary>
public sealed class StaticDataEntry<T>(string name, T? value)
{
    public readonly string Name = name;
    public readonly T? Value = value;
}
