/*
 * Classifies what a ray hit; none comes first, so a default RaycastHitInfo has it.
 */
namespace Kestrune.Core.Model;

public enum RaycastTargetType
{
    none,
    obstacle,
    floor,
    roof,
    unusedPleaseCleanupAsap,
    character,
    visibilityZone,
    damageZone,
    healingZone,
}
