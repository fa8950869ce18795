/*
 * Holds the mutable facts of a ray hit. In a default value, type is none and seeThrough is true,
 * because the stored flag is the negative one.
 */
namespace Kestrune.Core.Model;

/// <summary>One ray hit, classified for the game.</summary>
public struct RaycastHitInfo
{
    public RaycastTargetType type;
    public Vector3 hitLocation;
    public Vector3 hitNormal;
    public double distanceFromStart;
    public bool notSeeThrough;
    public int visibilityZoneId;
    public bool isTrigger;
    public bool blocksAttacks;
    public Vector3 boundsMin;
    public Vector3 boundsMax;
    public JumpBehavior jumpBehavior;

    public readonly bool seeThrough => !notSeeThrough;
}
