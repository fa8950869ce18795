namespace Kestrune.Core.Model;

/// <summary>Where a target lies against an attack cone.</summary>
[Flags]
public enum TargetingZone
{
    Unknown = 0,
    OutsideRangeOutsideRadius = 1,

    /// <summary>The sides are named as the target sees them: this one is to the attacker's right.</summary>
    OutsideRangeLeftSide = 2,
    OutsideRangeRightSide = 4,
    LowDamage = 8,
    HighDamage = 16,
    IsOutsideRange = OutsideRangeOutsideRadius | OutsideRangeLeftSide | OutsideRangeRightSide,
    IsInAnyDamageZone = LowDamage | HighDamage,
}
