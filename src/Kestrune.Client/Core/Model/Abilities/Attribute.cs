namespace Kestrune.Core.Model;

/// <summary>One number of an ability, level by level, as the static data gives it.</summary>
public struct Attribute
{
    public AttributeName name;
    public bool showInDetailsUI;
    public string? displayName;
    public UnitType unitType;
    public SingleItemOrListFloat values;
    public ResourceNames resource;

    public readonly float GetFloat(int index) => values[index];
    public readonly bool GetBool(int index) => values[index].ToBool();
}
