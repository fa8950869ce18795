namespace Kestrune.Core.Model;

/// <summary>How an attribute's value is presented.</summary>
public enum UnitType
{
    Absolute,
    Distance,
    Time,
    Speed,
    AttackSpeed,
    HP,
    DPS,
    Percentage,
    Angle,
    PercentageNegative,
}
