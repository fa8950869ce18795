/*
 * Checks which spawn point an arena hands out under each behaviour, with three points on the X
 * axis at 0, 10 and 20. Load has to set the behaviour in the arena's definition before it adds
 * SpawnPoints, and Next gives the X of the point taken, or -1 for none, so that the expectations
 * read as plain numbers.
 */
namespace Kestrune.Client.Tests;

public sealed class SpawnPointsTests : FightTest
{
    private const SpawningType Type = SpawningType.Player;

    private readonly SpawnPoint[] _points =
        [.. new[] { 0, 10, 20 }.Select(x => new SpawnPoint(Guid.NewGuid(), new Vector3(x, 0, 0), Quaternion.Identity))];

    [Theory]
    [InlineData(2.9f, new[] { 10, 20, 10 })]
    [InlineData(3, new[] { 0, 10, 20, 0 })]
    public void Taken_in_turn_a_point_with_someone_on_it_is_passed_over(float characterZ, int[] expected)
    {
        // The character stands beside the point at 0: at a distance of 2.9 the point is taken and
        // passed over, at 3 it is free again.
        Spawn(z: characterZ);
        var points = Load(SpawnBehavior.Deterministic);

        Assert.Equal(expected, expected.Select(_ => Next(points)));
    }

    [Theory]
    [InlineData(5, 10)]
    [InlineData(10, 20)]
    [InlineData(50, 20)]
    public void The_first_point_that_is_far_enough_is_taken_or_else_the_farthest(float desired, int expected)
    {
        Spawn();
        Arena.match.SetGameMode(
            new BasicGameModeDefinition { respawn = new() { desiredMinRespawnDistance = desired } });

        // From the hero the points are 0, 10 and 20 away. Wanting 5 gives the first beyond it, 10;
        // wanting 10 gives 20, as an equal distance is not enough; wanting 50 finds none and falls
        // back on the farthest.
        Assert.Equal(expected, Next(Load(SpawnBehavior.FarAwayFromCharacters)));
    }

    [Fact]
    public void A_lock_counts_only_where_its_point_is_and_ends_with_the_round()
    {
        var points = Load(SpawnBehavior.RandomPoint);
        points.AddToLookups(new() { [SpawningType.Bot] = [_points[0]] });
        foreach (var point in _points[..2])
            points.LockSpawnPointsFor(point.id, [Type, SpawningType.Bot]);

        // Of the three player points two are locked, which leaves the one at 20. Bots have just
        // the point at 0, so the lock on the point at 10 must not be taken off their count, which
        // would make it -1.
        Assert.Equal((1, 0, 20), (points.CountByType(Type), points.CountByType(SpawningType.Bot), Next(points)));
        Assert.False(points.TryGet(SpawningType.Bot, out _));

        Arena.match.events.onRoundEnd.Invoke(default);
        Assert.Equal(3, points.CountByType(Type));
    }

    private static int Next(SpawnPoints points) => points.TryGet(Type, out var point) ? (int)point.position.X : -1;

    private SpawnPoints Load(SpawnBehavior behaviour)
    {
        Arena.definition.customSpawnPointBehaviours = [new() { type = Type, behaviour = behaviour }];
        var points = Arena.components.AddEnabled(new SpawnPoints(Game, Arena));
        points.AddToLookups(new() { [Type] = [.. _points] });
        return points;
    }
}
