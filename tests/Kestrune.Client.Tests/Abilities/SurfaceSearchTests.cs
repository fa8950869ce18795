namespace Kestrune.Client.Tests;

public sealed class SurfaceSearchTests : ShellTest
{
    // Callers keep their hit buffers for the whole run, and a collider left in one keeps its arena's ground alive.
    [Fact]
    public void The_ground_below_is_found_and_the_hits_let_go_of_its_collider()
    {
        Place(new BoxCollider { Size = new Vector3(10, 1, 10), Center = new Vector3(0, -0.5f, 0) });
        var hits = new RayHit[AbilityUtils.HITS_BUFFER_SIZE];

        Assert.True(AbilityUtils.FindSurfaceQueryingTopDown(
            new Ray(new Vector3(1, 5, 2), Vector3.Down), hits, 0, 1, 20, LayerMask.All, out var ground));
        Assert.Equal(new Vector3(1, 0, 2), ground);
        Assert.All(hits, hit => Assert.Null(hit.Collider));
    }
}
