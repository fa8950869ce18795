/*
 * Checks single rules of bot behaviour by calling them directly: the way to flee, the distance of
 * items from a path, visits to arena features, timed behaviours and the compaction of recordings.
 * The timers follow the game clock, so their tests move it with Play and ask after each step; the
 * steps add up, and the expected answers follow from the running total.
 */
using Kestrune.FeatureAI.Behaviors;

namespace Kestrune.Client.Tests;

public sealed class BotRulesTests : ShellTest
{
    /// <summary>
    /// The bot heads for the middle of the widest gap. Enemies at 0 and 90 leave 270 degrees open
    /// from 90 on, with its middle at 225, which is -135. At 0, 100 and 200 the last gap is the
    /// widest, 160, centred on 280, which is -80. Two enemies in one direction count like one.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0 }, 180, 360)]
    [InlineData(new float[] { 0, 0 }, 180, 360)]
    [InlineData(new float[] { 0, 90 }, -135, 270)]
    [InlineData(new float[] { 0, 170 }, -95, 190)]
    [InlineData(new float[] { 0, 100, 200 }, -80, 160)]
    public void A_bot_flees_through_the_widest_gap(float[] enemyYaws, float yaw, float width)
    {
        var (direction, openAngle) = FleeEnemy.GetFleeDirection([.. enemyYaws.Select(Vector3.FromYaw)]);
        Assert.Equal(0, Scalar.DeltaAngle(yaw, direction.Yaw), 0.1f);
        Assert.Equal(width, openAngle, 0.1f);
    }

    /// <summary>
    /// The path goes 10 m forward, then 10 m right. The point (14, 13) is past its end, 4 m and 3 m
    /// off, so 5 m away; the last point lies behind the start and gets the largest float instead of
    /// a distance.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(6, 12, 2)]
    [InlineData(14, 13, 5)]
    [InlineData(-1, -0.1f, float.MaxValue)]
    public void Only_what_lies_ahead_is_near_a_path(float x, float z, float distance) => Assert.Equal(
        distance,
        ConsiderConsumables.GetPointDistFromPath(new Vector3(x, 0, z), Vector3.Zero, [new(0, 0, 10), new(10, 0, 10)]),
        0.001f);

    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(BotPath.ARRIVAL_DIST_PATH_END - 0.01f, true)]
    [InlineData(1.1f, false)]
    public void A_feature_counts_as_visited_wherever_the_walk_to_it_ends(float distance, bool visited)
    {
        var spot = new Vector3(0, 0, 10);
        var features = TwentyAt(spot, BotArenaFeatures.FeatureSuitability.WhenExploring);
        var tracker = new ArenaFeatureTracker();
        tracker.Update(Vector3.Zero, features);
        // Makes sure that a feature is wanted before the walk, so that null afterwards can only
        // mean that it was visited.
        Assert.NotNull(tracker.GetFeatureToVisit(BotArenaFeatures.FeatureSuitability.WhenExploring));

        tracker.Update(spot - new Vector3(0, 0, distance), features);

        Assert.Equal(visited, tracker.GetFeatureToVisit(BotArenaFeatures.FeatureSuitability.WhenExploring) is null);
    }

    [Theory]
    [InlineData(ArenaFeatureTracker.TAKEN_AWAY_DISTANCE - 0.1f, true)]
    [InlineData(ArenaFeatureTracker.TAKEN_AWAY_DISTANCE + 1, false)]
    public void A_teleport_counts_as_a_visit_only_to_what_the_bot_stood_beside(float distance, bool visited)
    {
        var spot = new Vector3(0, 0, 10);
        var features = TwentyAt(spot, BotArenaFeatures.FeatureSuitability.WhenFleeing);
        var tracker = new ArenaFeatureTracker();
        tracker.Update(spot - new Vector3(distance, 0, 0), features);
        // Standing this near is not yet a visit; only the teleport that follows turns it into one.
        Assert.NotNull(tracker.GetFeatureToVisit(BotArenaFeatures.FeatureSuitability.WhenFleeing));

        tracker.NotifyTeleported();

        Assert.Equal(visited, tracker.GetFeatureToVisit(BotArenaFeatures.FeatureSuitability.WhenFleeing) is null);
    }

    /// <summary>Each feature is decided for or against alone; with twenty, some are sure to be wanted.</summary>
    private static List<BotArenaFeature> TwentyAt(Vector3 spot, BotArenaFeatures.FeatureSuitability suitability) =>
        [.. Enumerable.Range(0, 20).Select(_ => new BotArenaFeature(spot, [suitability], spot))];

    [Fact]
    public void Empty_maxima_and_periods_count_nothing()
    {
        // The first bar is half full and weighs 0.75, giving 0.375; the armour, 0 of 0, adds
        // nothing and does not spoil the sum.
        Assert.Equal(0.375f, BotUtils.GetPercentageProtection(50, 100, 0, 0, armorContribution: 0.25f));
        var drawn = new CharacterAIRuntimeParameters(
            "", new CharacterAIParameters { attackInclinationIncreaseOverTime = 1 });
        Assert.Equal(0, drawn.attackInclinationIncreasePerSecond);
    }

    [Fact]
    public void Only_a_timers_first_window_waits_for_the_start_delay()
    {
        var timer = new BehaviorTimer(2, 0, 1, 0, minStartDelay: 5);
        List<bool> answers = [];
        // The clock stands at 4.9, 5.1, 6.1, 8.0 and 8.2. The first window opens at 5 and lasts a
        // second. The ask at 6.1 finds it over and draws the next for 8.1, two seconds on, without
        // the start delay.
        foreach (var wait in (float[])[4.9f, 0.2f, 1, 1.9f, 0.2f])
        {
            Play(wait);
            answers.Add(timer.IsDoingBehavior());
        }

        Assert.Equal([false, true, false, false, true], answers);
    }

    [Fact]
    public void Watching_a_timer_answers_as_the_bot_would_and_leaves_its_next_window_alone()
    {
        var timer = new BehaviorTimer(2, 0, 1, 0);
        var window = timer.GetStartAndEndTimes();
        List<bool> looks = [];
        // The window runs from 2 to 3, and the looks fall at 1.5, 2.5, 2.9, 3.1 and 4.1.
        foreach (var wait in (float[])[1.5f, 1, 0.4f, 0.2f, 1])
        {
            Play(wait);
            looks.Add(timer.IsInsideWindow);
        }

        Assert.Equal([false, true, true, false, false], looks);
        Assert.Equal(window, timer.GetStartAndEndTimes());

        // The bot's own ask, long after the window closed, still draws the next one two seconds from now.
        Assert.False(timer.IsDoingBehavior());
        // Start less 2 is the moment the timer was made; 4.1 seconds have passed since, and the
        // new window opens 2 seconds after the ask.
        Assert.Equal(window.Start - 2 + 4.1f + 2, timer.GetStartAndEndTimes().Start, 3);
    }

    // A bot's new corner cuts short the veer it is making; between veers it leaves the next one where it was.
    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(1.5f, false)]
    [InlineData(3.5f, false)]
    public void A_reset_asked_only_during_a_window_cuts_short_an_open_one_alone(float wait, bool cut)
    {
        var timer = new BehaviorTimer(2, 0, 1, 0);
        var window = timer.GetStartAndEndTimes();
        Play(wait);
        timer.Reset(onlyIfDuringBehaviour: true);

        // The window is open from 2 to 3, so only the reset at 2.5 draws a new one; before it
        // opens and after it closes the times stay as they were.
        Assert.Equal(cut, timer.GetStartAndEndTimes() != window);
    }

    [Fact]
    public void A_recording_keeps_lists_only_where_they_change_and_gets_them_all_back()
    {
        // The second frame holds the same consumables as the first in another order, and still
        // counts as unchanged.
        var recording =
            new SimulationRecording { frames = [Frame(1, 3, 7), Frame(1, 7, 3), Frame(2, 3, 8), Frame(2, 3, 8)] };

        BotUtils.EncodeRecording(recording);
        Assert.Equal([1, null, 2, null], Ranges());
        Assert.Equal([true, false, true, false], recording.frames.Select(frame => frame.consumables is not null));

        BotUtils.DecodeRecording(recording);
        Assert.Equal([1, 1, 2, 2], Ranges());
        // The second frame gets the first one's list back, order included: its item at index 1 is
        // now 7, where it was 3 before encoding.
        Assert.Equal([7, 7, 8, 8], recording.frames.Select(frame => frame.consumables![1].id));

        IEnumerable<float?> Ranges() => recording.frames.Select(frame => frame.botFrames[0].botAbilities?[0].maxRange);

        static GameFrame Frame(float range, params int[] consumables) => new()
        {
            botFrames = [new BotFrame { botAbilities = [new BotAbility { maxRange = range }] }],
            consumables = [.. consumables.Select(id => new BotArenaObject { id = id })],
        };
    }
}
