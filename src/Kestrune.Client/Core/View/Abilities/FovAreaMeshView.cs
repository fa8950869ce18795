/*
 * Builds the mesh that shows a cone on the ground plane.
 */
namespace Kestrune.Core.View;

/// <summary>Draws a cone as two flat triangles.</summary>
public sealed class FovAreaMeshView : BaseViewBehaviour
{
    internal MeshRenderer _Filter = null!;

    /// <summary>
    /// Both triangles share the line straight ahead, so two straight chords stand in for the arc.
    /// </summary>
    public void Setup(float radius, float halfFovDegrees) => _Filter.Mesh = Mesh.FromTriangles(
        [
            Vector3.Zero,
            Vector3.FromYaw(-halfFovDegrees) * radius,
            Vector3.Forward * radius,
            Vector3.FromYaw(halfFovDegrees) * radius,
        ],
        [0, 1, 2, 2, 3, 0]);
}
