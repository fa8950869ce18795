namespace Kestrune.Core.Controller;

/// <summary>The points of a puppet that things attach to.</summary>
public enum CharacterLocator
{
    root,
    mainWeapon,
    secondaryWeapon,
    casting,
    projectileLaunch,
    projectileHit,
    upperOutlier,
    lowerOutlier,
    AbilitySlot,
    leftHand,
    rightHand,
    upperBodyFacing,
    projectileMechanic,
}
