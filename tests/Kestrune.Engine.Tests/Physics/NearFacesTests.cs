using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Tests.Physics;

public sealed class NearFacesTests
{
    // A body's obstacles, and so its every push, follow the faces found and their order. Reading them from a kept list
    // must give exactly the tree's search: boxes that wander in small steps and jump, that graze faces and miss the
    // mesh, and a querier that goes back and forth between two meshes and visits a third.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Faces_read_from_the_list_near_a_box_are_the_searchs_own_in_its_order(int seed)
    {
        var random = new Random(seed);
        TriangleTree[] trees = [Ground(random, 0.9f), Ground(random, 1.3f), Ground(random, 0.7f)];
        var near = new ColliderEntry(new SphereCollider());
        var pose = Matrix4x4.CreateTranslation(0.25f, -0.5f, 0.125f);
        var (expected, found) = (new List<Triangle>(), new List<Triangle>());
        var (center, hits) = (new Vector3(15, 1, 15), 0);
        for (var step = 0; step < 3000; step++)
        {
            var (x, y, z) = (random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            center += step % 400 == 399 ? new Vector3(x * 30, 0, z * 30) : new Vector3(x, y, z) * 0.3f;
            var box = new Bounds(center, new Vector3(0.6f, 1.1f + (step % 3) * 0.2f, 0.6f));
            var tree = trees[step % 7 == 6 ? 2 : step % 2];
            expected.Clear();
            found.Clear();
            tree.Collect(box, Vector3.Zero, pose, expected);
            tree.CollectNear(box, pose, near.NearFacesOf(tree), found);
            Assert.Equal(Bits(expected), Bits(found));
            hits += found.Count;
        }

        Assert.True(hits > 3000, $"The boxes should mostly meet the ground, but found only {hits} faces.");
    }

    // A body outlives the arena it stood in (pooled figures, the next match's ground): what it kept of the old ground
    // must not hold that ground alive.
    [Fact]
    public void A_querier_keeps_no_ground_alive()
    {
        var near = new ColliderEntry(new SphereCollider());
        var gone = SearchOnce(near);
        for (var pass = 0; pass < 2; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(gone.IsAlive, "The querier still holds the tree it searched.");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SearchOnce(ColliderEntry near)
    {
        var tree = Ground(new Random(3), 1);
        List<Triangle> found = [];
        tree.CollectNear(new Bounds(new Vector3(15, 1, 15), Vector3.One), Matrix4x4.Identity, near.NearFacesOf(tree), found);
        Assert.NotEmpty(found);
        return new WeakReference(tree);
    }

    // Uneven ground on a grid, with its vertices a little off it, so that faces of every slant meet the boxes.
    private static TriangleTree Ground(Random random, float spacing)
    {
        const int Cells = 40;
        var vertices = new Vector3[(Cells + 1) * (Cells + 1)];
        for (var z = 0; z <= Cells; z++)
        {
            for (var x = 0; x <= Cells; x++)
            {
                var jitter = new Vector3(random.NextSingle(), 0, random.NextSingle()) * spacing * 0.3f;
                var height = random.NextSingle() * 1.5f;
                vertices[z * (Cells + 1) + x] = new Vector3(x * spacing, height, z * spacing) + jitter;
            }
        }

        List<int> indices = [];
        for (var z = 0; z < Cells; z++)
        {
            for (var x = 0; x < Cells; x++)
            {
                var corner = z * (Cells + 1) + x;
                var (right, above) = (corner + 1, corner + Cells + 1);
                indices.AddRange([corner, above, right, right, above, above + 1]);
            }
        }

        return new TriangleTree(vertices, [.. indices]);
    }

    private static int[] Bits(List<Triangle> faces) =>
        [.. MemoryMarshal.Cast<Triangle, int>(CollectionsMarshal.AsSpan(faces))];
}
