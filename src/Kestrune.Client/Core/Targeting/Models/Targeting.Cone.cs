/*
 * Sorts a target into a zone by testing its position and body width against the attack cone.
 * Distance is tested first, then the cone, then the critical ranges inside it. The effective cone
 * is cached and rebuilt when one of its three stats changes or when InvalidateConeCache is called.
 */
namespace Kestrune.Core.Model;

// Where another character lies against the attack cone.
public sealed partial class Targeting
{
    /// <summary>How far a body must reach into the cone to count.</summary>
    private const float RequiredOverlap = 0.1f;

    private CharacterDefinitionRange? _cachedCone;
    private Vector3 _cachedConeStats;

    /// <summary>Of the character last tested by <see cref="IsWithinAttackRange(Character?)"/>.</summary>
    public TargetingZone CurrentTargetZone { get; private set; }

    public static bool IsDamageZone(TargetingZone zone) => (zone & TargetingZone.IsInAnyDamageZone) != 0;

    public void InvalidateConeCache() => _cachedCone = null;

    public bool IsWithinAttackRange(Character? target)
    {
        var isWithin = IsWithinAttackRange(target, out var zone);
        CurrentTargetZone = zone;
        return isWithin;
    }

    /// <summary>
    /// A null target gives Unknown, which has no damage bit, so the answer is false.
    /// CurrentTargetZone is left alone.
    /// </summary>
    public bool IsWithinAttackRange(Character? target, out TargetingZone zone) =>
        IsDamageZone(zone = target is null ? TargetingZone.Unknown : IsWithinAttackCone(target));

    public TargetingZone IsWithinAttackCone(Character target)
    {
        var cone = GetEffectiveCone();
        // A hittable radius of 0.5 gives 0.4, so with a cone 5 long the target's centre may be up
        // to 5.4 away.
        var width = target.unmodifiedDefinition.physics.hittableRadius - RequiredOverlap;
        var offset = target.position - character.position;
        if (offset.Length() - width > cone.maxLength)
            return TargetingZone.OutsideRangeOutsideRadius;

        var aim = character.fastData.coneAttackDirection;
        if (!cone.IsPositionInCone(target.position, character.position, aim.Yaw, width))
        {
            // An aim of (0, 0, 1) and an offset of (1, 0, 0) give a Y of 1, hence the left side.
            return Vector3.Cross(aim, offset).Y < 0
                ? TargetingZone.OutsideRangeRightSide
                : TargetingZone.OutsideRangeLeftSide;
        }

        // Reached only from inside the main cone, so a critical range that extends past it adds no
        // reach.
        foreach (var area in character.modifiedDefinition.criticalRanges)
        {
            if (area.IsPositionInCone(target.position, character.position, aim.Yaw, width))
                return TargetingZone.HighDamage;
        }

        return TargetingZone.LowDamage;
    }

    private CharacterDefinitionRange GetEffectiveCone()
    {
        var stats = new Vector3(
            character.deets.GetTotal(CharacterDeetType.AttackConeWidth),
            character.deets.GetTotal(CharacterDeetType.AttackConeMinWidth),
            character.deets.GetTotal(CharacterDeetType.AttackConeRange));
        // Changes to the definition that leave these three totals alone go unnoticed here and need
        // InvalidateConeCache.
        if (stats != _cachedConeStats)
            (_cachedCone, _cachedConeStats) = (null, stats);
        return _cachedCone ??= character.modifiedDefinition.GetEffectiveRangeDataWithModifiers(character);
    }
}
