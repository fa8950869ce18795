/*
 * Builds the islands and measures them against their shorelines: where the unseen walls let a hero
 * stand, whether solid things lie beyond them, and what the match camera sees from the lava's
 * edge. Distances to a shoreline are negative on land and positive off it. Farthest finds the
 * outermost land on a bearing and serves both the check for stray solids and the camera test.
 */
using Kestrune.Content;
using Kestrune.Content.Arenas;
using Kestrune.Content.Kit;

namespace Kestrune.Client.Tests;

public sealed class CoastTests : WorldTest
{
    /// <summary>A hero's capsule.</summary>
    private const float HeroRadius = 0.5f;

    public CoastTests() => GameContent.Register(World);

    public static TheoryData<string> Islands => [.. ArenaContent.Islands.Keys];

    [Theory]
    [MemberData(nameof(Islands))]
    public void A_hero_at_the_unseen_wall_stands_ashore_with_their_feet_at_the_water(string name)
    {
        var island = ArenaContent.Islands[name]();
        var walls = island.Island().Children.ToArray().Where(child => child.Name == "Bound").ToList();
        Assert.NotEmpty(walls);

        foreach (var wall in walls)
        {
            var box = wall.Require<BoxCollider>().Size;
            // Half a metre is left out at each end of the wall, and the rest is sampled at eleven
            // points, from -0.5 to +0.5 of the remaining length.
            var length = box.Z - 1;
            for (var step = 0; step <= 10; step++)
            {
                var centre = wall.Position.Flat + wall.Forward.Flat * length * (step / 10f - 0.5f);
                // Half the wall's thickness plus the hero's radius is as near as the capsule's
                // centre can come to the middle of the wall.
                var across = wall.Right.Flat * (box.X / 2 + HeroRadius);
                var (one, other) = (Shore(centre + across), Shore(centre - across));
                // The nearer side to the land is the one that a hero walks up to.
                var reach = MathF.Min(one, other);
                // Zero puts the hero's centre right on the shoreline and -1.25 that many metres
                // inland. A positive reach would let them stand off the land.
                Assert.True(
                    reach is <= 0 and >= -1.25f,
                    $"On {name}, a hero's centre at the wall near {centre} stands {reach:F2} m from the shore.");
            }
        }

        float Shore(Vector3 point) => island.Shoreline.DistanceTo(new Vector2(point.X, point.Z));
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void Nothing_solid_stands_out_past_the_unseen_wall(string name)
    {
        var island = ArenaContent.Islands[name]();
        var root = island.Island();
        // Inactive objects count too, and a solid is judged by its position, not by its extent.
        // The walls and the terrain are left out.
        var stray = root.GetAllInChildren<Collider>(includeInactive: true)
            .Where(collider => collider.SceneObject.Name is not ("Bound" or "Terrain"))
            .Select(collider => collider.SceneObject)
            .Where(solid => IsOffshore(solid.Position))
            .Select(solid => $"{solid.Name} at {solid.Position}");
        Assert.Empty(stray);

        // Further out along its bearing than the land's farthest point there, so past the posts of the wall.
        bool IsOffshore(Vector3 place) =>
            place.Flat.Length() > Farthest(island.Shoreline, place.Flat.Yaw).Length() + 2;
    }

    [Fact]
    public void The_match_camera_at_the_lava_s_edge_sees_rocks_out_in_the_lava()
    {
        const float Pitch = 52, Distance = 30;
        var island = new Cinderdelve();
        var offshore = island.Island().GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Select(renderer => renderer.SceneObject.Position)
            .Where(place => island.Shoreline.DistanceTo(place.XZ) > 3).ToList();
        // A unit vector from the hero towards the camera. At 52 degrees and 30 metres the camera
        // is about 23.6 m up and 18.5 m back along z, whichever shore the hero stands on.
        var back = new Vector3(0, MathF.Sin(float.DegreesToRadians(Pitch)), -MathF.Cos(float.DegreesToRadians(Pitch)));

        foreach (var aspect in (float[])[16f / 9, 2560f / 1080])
        {
            foreach (var bearing in Enumerable.Range(0, 8).Select(step => step * 45f))
            {
                var hero = Farthest(island.Shoreline, bearing);
                var view = Viewpoint.Looking(hero + back * Distance, hero, fieldOfView: 38) with { Aspect = aspect };
                // One rock is enough, if it falls inside the picture and in front of the camera.
                Assert.True(
                    offshore.Exists(place => view.WorldToViewport(place) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }),
                    $"From the shore at {bearing} degrees, at {aspect:F2} to 1, the view past the land is bare lava.");
            }
        }
    }

    /// <summary>A metre inside the land's farthest point on the bearing: a hero's place at the unseen wall.</summary>
    private static Vector3 Farthest(Area land, float bearing)
    {
        var direction = Vector3.FromYaw(bearing);
        // Searches inwards from 90 m, so a bay along the bearing does not end the search early. If
        // the land ends at 40 m, the result lies at 39, and the stray check, which adds 2,
        // tolerates solids up to 41.
        var reach = 90f;
        while (reach > 0 && !land.Contains(direction.XZ * reach))
            reach -= 0.25f;
        return direction * (reach - 1);
    }
}
