using Kestrune.Content;
using Kestrune.Content.Arenas;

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
            var length = box.Z - 1;
            for (var step = 0; step <= 10; step++)
            {
                var centre = wall.Position.Flat + wall.Forward.Flat * length * (step / 10f - 0.5f);
                var across = wall.Right.Flat * (box.X / 2 + HeroRadius);
                var (one, other) = (Shore(centre + across), Shore(centre - across));
                // The nearer side to the land is the one that a hero walks up to.
                var reach = MathF.Min(one, other);
                Assert.True(
                    reach is <= 0 and >= -1.25f,
                    $"On {name}, a hero's centre at the wall near {centre} stands {reach:F2} m from the shore.");
            }
        }

        float Shore(Vector3 point) => island.Shoreline.DistanceTo(new Vector2(point.X, point.Z));
    }
}
