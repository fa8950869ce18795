/*
 * Checks once, on initializing, that a district hangs directly under the world, is unscaled and is
 * turned only about Y.
 */
namespace Kestrune.Core.Controller;

/// <summary>
/// One district of an arena's world. It may be moved and turned about the vertical, and nothing else.
/// </summary>
public sealed class ArenaNeighborhoodController : ArenaBaseController
{
    /// <summary>
    /// Compared with a squared distance, so it allows a deviation just under 0.00001: a scale of
    /// 1.001 on one axis gives about 0.000001 and fails.
    /// </summary>
    private const float ScaleToleranceSqr = 1e-10f;

    internal PrefabTransformConstraints _transformConstraints = PrefabTransformConstraints.Movable;

    public ArenaNeighborhoodController() => lifecycle.onInitialize += HandleInitialize;

    private void HandleInitialize()
    {
        var angles = SceneObject.LocalRotation.EulerAngles;
        // Comes first because the next rule reads through Parent.
        Require(SceneObject.Parent is not null,
            "must NOT be at the top level of the hierarchy ( should be a child of ArenaWorldController )");
        Require(SceneObject.Parent!.Get<ArenaWorldController>() is not null, "must be a child of ArenaWorldController");
        Require(Vector3.DistanceSquared(SceneObject.LocalScale, Vector3.One) < ScaleToleranceSqr, "must NOT be scaled");
        Require(angles.X == 0, "must NEVER be rotated by the X angle");
        Require(angles.Z == 0, "must NEVER be rotated by the Z angle");
    }

    private void Require(bool holds, string rule) => check(holds, () => $"{SceneObject.Name} {rule}");
}
