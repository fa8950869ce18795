/*
 * Packs a character's casting, attacking and aiming states into one flags field beside its blend
 * mode, angle and cone direction; SetFlag writes the bits and the bool properties read them back
 * through ContainFlag.
 */
namespace Kestrune.Core.Model;

[Flags]
public enum CharacterFlags
{
    None = 0,
    Casting = 1,
    Attacking = 2,
    AimingConeAttackBehind = 4,
}

public enum CharacterAnimationBlenderMode
{
    none,
    all,
    upperBody,
}

/// <summary>The few states that are read every frame, and travel with the character's pose.</summary>
public struct CharacterFastData
{
    public CharacterFlags states;
    public CharacterAnimationBlenderMode mode;
    public float angle;
    public Vector3 coneAttackDirection;

    public readonly bool isCasting => ContainFlag(CharacterFlags.Casting);
    public readonly bool isAttacking => ContainFlag(CharacterFlags.Attacking);
    public readonly bool isAimingConeBehind => ContainFlag(CharacterFlags.AimingConeAttackBehind);

    /// <summary>
    /// Every bit asked for must be set: with states 1, asking for 3 gives false, while asking for
    /// None gives true.
    /// </summary>
    public readonly bool ContainFlag(CharacterFlags flag) => (states & flag) == flag;

    public void SetFlag(CharacterFlags flag, bool value) => states = value ? states | flag : states & ~flag;
}
