/*
 * Holds three per-axis permissions and a flag that tells a built value from a zeroed one: Create
 * sets isValid, while default leaves it false with every axis locked.
 */
namespace Kestrune.Core.Model;

/// <summary>The axes along which an arena's author may move, turn and scale an object.</summary>
public readonly record struct PrefabTransformConstraints(
    BoolVector3 allowLocalRotation, BoolVector3 allowLocalScaling, BoolVector3 allowLocalPositioning, bool isValid)
{
    public static PrefabTransformConstraints Fixed =>
        Create(false, false, false, false, false, false, false, false, false);

    /// <summary>
    /// Copies Fixed, so isValid stays true and rotation and scaling stay locked.
    /// </summary>
    public static PrefabTransformConstraints Movable =>
        Fixed with { allowLocalPositioning = BoolVector3.Create(true, true, true) };

    /// <summary>
    /// True as soon as one axis is locked: x and y allowed but z not gives true.
    /// </summary>
    public bool disallowAnyLocalPositioning => !AllowsAll(allowLocalPositioning);
    public bool disallowAnyLocalRotation => !AllowsAll(allowLocalRotation);
    public bool disallowAnyLocalScaling => !AllowsAll(allowLocalScaling);

    /// <summary>Takes positioning, then rotation, then scaling.</summary>
    public static PrefabTransformConstraints Create(
        bool lpx, bool lpy, bool lpz, bool lrx, bool lry, bool lrz, bool lsx, bool lsy, bool lsz) =>
        new(BoolVector3.Create(lrx, lry, lrz), BoolVector3.Create(lsx, lsy, lsz), BoolVector3.Create(lpx, lpy, lpz),
            isValid: true);

    private static bool AllowsAll(BoolVector3 axes) => axes.x && axes.y && axes.z;
}
