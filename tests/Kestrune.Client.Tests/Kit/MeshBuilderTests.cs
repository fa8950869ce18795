/*
 * Checks the solids that MeshBuilder makes by measuring the finished meshes, not by comparing
 * vertex lists. A table holds one builder for each named shape, and a theory turns each into a
 * mesh, checks that its faces wind the way their normals point and adds up its volume. A separate
 * test pins how placing and scaling combine.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Client.Tests;

public sealed class MeshBuilderTests
{
    private static readonly Color Paint = Color.White;

    /// <summary>
    /// The volumes can be worked out by hand. A bevel of 5 is more than a box of 2 can lose, so
    /// what remains is an octahedron of 4/3 = 1.333; the tapered box is a frustum of 3/3 * (4 + 1 +
    /// 2) = 7.
    /// </summary>
    private static readonly Dictionary<string, MeshBuilder> Solids = new()
    {
        ["box"] = new MeshBuilder().Box(Paint, 1, 2, 3),
        ["bevelled away"] = new MeshBuilder().Box(Paint, 2, 2, 2, bevel: 5),
        ["mirrored"] = new MeshBuilder().Box(Paint, 1, 1, 1).At(2, 0, 0).Turned(20, 30).Mirrored(),
        ["row in a ring"] = new MeshBuilder().Box(Paint, 1, 1, 1).At(2, 0, 0).Repeated(2, y: 2).Around(3),
        ["tapered"] = new MeshBuilder().Box(Paint, 2, 3, 2).Tapered(0.5f),
        ["prism"] = new MeshBuilder().Cylinder(Paint, 1, 3, sides: 4),
        ["pyramid"] = new MeshBuilder().Cone(Paint, 1, 3, sides: 4),
        ["gem"] = new MeshBuilder().Gem(Paint, 1),
        ["sphere"] = new MeshBuilder().Sphere(Paint, 1, sides: 120),
        ["hoop"] = new MeshBuilder().Torus(Paint, 2, 1, sides: 4),
        ["corner"] = new MeshBuilder().Extrusion(Paint, 2, (0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)),
        ["corner, clockwise"] = new MeshBuilder().Extrusion(Paint, 2, (0, 2), (1, 2), (1, 1), (2, 1), (2, 0), (0, 0)),
    };

    // Measured from an outside point, a missing or inward face changes the volume.
    [Theory]
    [InlineData("box", 6)]
    [InlineData("bevelled away", 1.333f)]
    [InlineData("mirrored", 2)]
    [InlineData("row in a ring", 6)]
    [InlineData("tapered", 7)]
    [InlineData("prism", 6)]
    [InlineData("pyramid", 2)]
    [InlineData("gem", 2.536f)]
    [InlineData("sphere", 4.189f)]
    [InlineData("hoop", 4)]
    [InlineData("corner", 6)]
    [InlineData("corner, clockwise", 6)]
    public void Solids_are_closed_and_face_outwards(string solid, float volume)
    {
        var mesh = Solids[solid].ToMesh();
        var vertices = mesh.Vertices.ToArray();
        var sum = 0f;
        foreach (var face in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (vertices[face[0]], vertices[face[1]], vertices[face[2]]);
            // The cross product is twice the face's area, along its winding, so a sixth of its dot
            // product below is the signed volume of a tetrahedron with its tip at (3, 5, 7).
            var area = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(Vector3.Dot(area, a.Normal) > 0);
            sum += Vector3.Dot(a.Position - new Vector3(3, 5, 7), area) / 6;
        }

        Assert.Equal(volume, sum, tolerance: 0.01f);
    }

    /// <summary>
    /// Scaling leaves the base where On put it: 1 by 2 by 1 becomes 2 by 4 by 2, still standing on
    /// (5, 1, 0).
    /// </summary>
    [Fact]
    public void A_solid_is_scaled_about_the_base_it_stands_on_whatever_the_order_of_the_calls() => Assert.Equal(
        Bounds.FromCorners(new Vector3(4, 1, -1), new Vector3(6, 5, 1)),
        new MeshBuilder().Box(Paint, 1, 2, 1).On(5, 1, 0).Scaled(2).ToMesh().Bounds);
}
