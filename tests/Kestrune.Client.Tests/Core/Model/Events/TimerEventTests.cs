/*
 * Checks when timers run, how repeats are counted, and what a raise does with late, failing or
 * newly added ones. RaiseAt moves the clock to each given time, renews the synced time and raises
 * the event, while Run notes the synced time of each call. The constructor has to establish the
 * synced time first, because RaiseAt works out its steps from it.
 */
namespace Kestrune.Client.Tests;

public sealed class TimerEventTests : WorldTest
{
    private readonly TimerEvent _timers = new();
    private readonly List<float> _runs = [];

    public TimerEventTests() => SyncedTime.EstablishTime();

    [Theory]
    [InlineData(0, new[] { 1f })]
    [InlineData(2, new[] { 1f, 3f })]
    [InlineData(TimerData.Forever, new[] { 1f, 3f, 9f })]
    public void Runs_count_from_the_last_run_and_missed_periods_are_dropped(int repeats, float[] expected)
    {
        var finished = 0;
        _timers.Subscribe(Run, invocationTime: 1, repeats, repeatInterval: 2, onFinished: () => finished++);
        // After the run at 3 the next one is due at 5, but the raise comes at 9: the missed
        // periods give a single run, and the next is due at 11, so 10 stays silent. Zero repeats
        // still means one run.
        RaiseAt(0, 1, 2, 3, 9, 10);
        Assert.Equal(expected, _runs);
        Assert.Equal(repeats == TimerData.Forever ? 0 : 1, finished);
    }

    [Fact]
    public void A_finished_timer_takes_only_itself_from_a_handler_that_holds_several()
    {
        // The same handler may hold several timers. When the later entry finishes at 1, the one
        // due at 10 must survive.
        _timers.Subscribe(Run, invocationTime: 10, repeatCount: 1);
        _timers.Subscribe(Run, invocationTime: 1, repeatCount: 1);
        RaiseAt(1, 2, 10, 11);
        Assert.Equal([1, 10], _runs);
        Assert.Equal(0, _timers.SubscriberCount);
    }

    [Fact]
    public void A_handler_that_throws_stays_due()
    {
        // A failed run does not use up the repeat count, so the timer is tried again at 2 and logs
        // a second error.
        _timers.Subscribe(() => check(false), invocationTime: 0, repeatCount: 1);
        RaiseAt(1, 2);
        Assert.Equal(2, TakeErrors().Count);
    }

    [Fact]
    public void With_jitter_the_delta_is_the_scheduled_gap_and_ticking_makes_no_garbage()
    {
        // Room for eight entries keeps the list from growing, which would count as garbage in the
        // measured part.
        var deltas = new List<float>(8);
        _timers.Subscribe(() => deltas.Add(SyncedTime.deltaT), invocationTime: 1, randomizeIntervalPercent: 0.2f);
        RaiseAt(1);
        Assert.Equal(0, GarbageOf(() => RaiseAt(SyncedTime.time + 2)));
        Assert.Equal(1, deltas[0]);
        // The clock moved by 2 seconds, but the delta is the planned gap of 1 with its jitter,
        // which is spread to both sides: 0.9 to 1.1.
        Assert.InRange(deltas[1], 0.9f, 1.1f);
        Assert.NotEqual(1, deltas[1]);
    }

    [Fact]
    public void A_timer_added_while_nothing_is_due_runs_when_it_falls_due()
    {
        _timers.Subscribe(Run, invocationTime: 5, repeatCount: 1);
        RaiseAt(1);
        // The raise at 1 found 5 as the earliest due time. A timer added later for 2 must still
        // run at 2 and not wait for 5.
        _timers.Subscribe(Run, invocationTime: 2, repeatCount: 1);
        RaiseAt(2, 3);

        // Added by a handler in the middle of a raise, and due at once.
        _timers.Subscribe(() => _timers.Subscribe(Run, invocationTime: 0, repeatCount: 1), 4, repeatCount: 1);
        // The inner timer is due at once but misses the raise at 4 that added it, and runs in the
        // next one at 4.5.
        RaiseAt(4, 4.5f, 5);
        Assert.Equal([2, 4.5f, 5], _runs);
    }

    private void Run() => _runs.Add(SyncedTime.time);

    private void RaiseAt(params ReadOnlySpan<float> times)
    {
        foreach (var time in times)
        {
            // Advances by the difference to the current synced time, so the times must be given in
            // rising order.
            Time.Advance(TimeSpan.FromSeconds(time - SyncedTime.time));
            SyncedTime.EstablishTime();
            _timers.Invoke();
        }
    }
}
