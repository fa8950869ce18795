/*
 * Bundles what an arena object means to attacks, navigation, jumps and its author's transforms.
 * Only the basic part must be given; the others fall back to zeroed values, so navMesh.ignore is
 * false and transformConstraints.isValid is false unless a caller sets them.
 */
namespace Kestrune.Core.Model;

/// <summary>What an object of an arena means to attacks, navigation and jumps.</summary>
public readonly record struct ArenaObjectSettings(
    BasicSettings basic,
    NavMeshSettings navMesh = default,
    JumpSettings jump = default,
    UtilitySettings utility = default,
    PrefabTransformConstraints transformConstraints = default)
{
    /// <summary>A plain obstacle.</summary>
    public static ArenaObjectSettings Create() => new(BasicSettings.Create());
}

public readonly record struct BasicSettings(RaycastTargetType type, bool blocksAttacks, bool isXrayBlocker = false)
{
    public static BasicSettings Create() => new(RaycastTargetType.obstacle, blocksAttacks: true);
}

public readonly record struct NavMeshSettings(bool ignore, int area = 0);

public readonly record struct JumpSettings(JumpBehavior behavior);

public readonly record struct UtilitySettings(bool disableGameObjectWhenPlaying);
