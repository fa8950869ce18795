/*
 * Checks three rules of the arena: autopsies wait in a queue for the next update, a search by
 * radius leaves out its edge, and only the first request to quit counts.
 */
namespace Kestrune.Client.Tests;

public sealed class ArenaTests : FightTest
{
    [Fact]
    public void Deaths_of_one_frame_reach_the_counters_and_then_the_rules_one_by_one_in_the_next_update()
    {
        var (first, second) = (Spawn(), Spawn(z: 2));
        List<string> heard = [];
        Arena.events.onReportAutopsy += report => heard.Add($"count {report.character}");
        Arena.events.onPostReportAutopsy += report => heard.Add($"rule {report.character}");

        // Queuing alone raises no event. The update then finishes both events for one report
        // before it takes the next, so the rules for the first death run before the second is
        // counted.
        Arena.EnqueueAutopsy(new(first, second, SyncedTime.time));
        Arena.EnqueueAutopsy(new(second, first, SyncedTime.time));
        Assert.Empty(heard);

        Step();
        Assert.Equal(["count Hero 1", "rule Hero 1", "count Hero 2", "rule Hero 2"], heard);
    }

    [Theory]
    [InlineData(2.99f, 0)]
    [InlineData(3, 0)]
    [InlineData(3.01f, 1)]
    public void Characters_near_a_point_are_those_strictly_within_the_radius(float radius, int found)
    {
        Spawn(z: 3);
        Spawn(z: 20);

        // The nearer hero is exactly 3 away, so a radius of 3 misses it; the one at 20 is never in
        // reach.
        Assert.Equal(found, Arena.QueryCharactersNearPoint(Vector3.Zero, radius).Count);
    }

    [Fact]
    public void A_second_request_to_quit_keeps_the_reason_of_the_first()
    {
        AddPlayerData();
        List<ArenaQuitReason> reasons = [];
        Arena.events.onGameplayFinished += reasons.Add;

        Arena.RequestQuit(ArenaQuitReason.GameModeFinish);
        Arena.RequestQuit(ArenaQuitReason.LeaveMatchButtonPressed);
        Step(3);

        Assert.Equal([ArenaQuitReason.GameModeFinish], reasons);
        Assert.False(Arena.match.isInProgress);
    }
}
