namespace Kestrune.Client.Tests;

public sealed class SyncedTimeTests : WorldTest
{
    [Fact]
    public void Time_moves_in_whole_milliseconds_and_only_when_it_is_established()
    {
        var stopwatch = NonAllocatingStopwatch.Start();
        Time.Advance(TimeSpan.FromMicroseconds(1_234_600));
        SyncedTime.EstablishTime();
        Assert.Equal(1235, stopwatch.Elapsed.TotalMilliseconds);
        Time.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(1.234f, SyncedTime.time);
        Assert.Equal((false, true), (0f.DurationElapsed(1.234f), 0f.DurationElapsed(1.233f)));
    }

    [Fact]
    public void A_paused_clock_holds_its_time_and_resumes_from_it()
    {
        Time.Advance(TimeSpan.FromSeconds(1));
        SyncedTime.OnEditorPauseState(true);
        Time.Advance(TimeSpan.FromSeconds(5));
        SyncedTime.EstablishTime();
        var held = SyncedTime.time;

        // A repeated pause or resume changes nothing.
        SyncedTime.OnEditorPauseState(true);
        SyncedTime.OnEditorPauseState(false);
        SyncedTime.OnEditorPauseState(false);
        Time.Advance(TimeSpan.FromSeconds(2));
        SyncedTime.EstablishTime();

        Assert.Equal((1f, 3f), (held, SyncedTime.time));
    }

    [Fact]
    public void The_delta_cannot_be_read_outside_a_dispatch()
    {
        SyncedTime.SetDeltaT(SyncedTime.INVALID_DELTA_T, this);
        Assert.Contains("out of scope", Assert.Throws<InvalidOperationException>(() => SyncedTime.deltaT).Message);

        SyncedTime.SetDeltaT(0.25f, this);
        Assert.Equal(0.25f, SyncedTime.deltaT);
    }
}
