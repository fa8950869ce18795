/*
 * Checks when waiting code resumes, for routines, frame tasks, held work and tweens alike.
 * Routines and tweens belong to an owner placed in the scene, and end or go on with it. Noting
 * wraps a wait and writes down the frame in which it came back, and the tests compare those frames
 * with the expected ones.
 */
namespace Kestrune.Engine.Tests.Tasks;

public sealed class WaitingTests : WorldTest
{
    private readonly Owner _owner;
    private readonly List<int> _frames = [];

    public WaitingTests() => _owner = new SceneObject().Place().Add<Owner>();

    [Fact]
    public void A_routine_resumes_at_the_point_it_asked_for()
    {
        _owner.StartRoutine(Steps());
        Step(100);
        // A condition already true resumes in frame 0 and the end of the frame within frame 1.
        // Half a second is 30 frames at 60 a second, hence 31.
        Assert.Equal([0, 0, 1, 1, 31], _frames);

        IEnumerable<Wait> Steps()
        {
            _frames.Add(Clock.Frame);
            yield return Wait.For(Noting(Wait.Until(() => true)));
            yield return Wait.For(Noting(Wait.NextFrame));
            yield return Wait.For(Noting(Wait.EndOfFrame));
            yield return Wait.For(Noting(Wait.Seconds(0.5f)));
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_routine_outlives_disabling_but_not_deactivation(bool deactivate, int resumed)
    {
        _owner.StartRoutine(Noting(Wait.NextFrame));
        _owner.Enabled = false;
        _owner.SceneObject.ActiveSelf = !deactivate;
        // Switching back on before the next frame does not revive a routine that deactivation
        // ended.
        _owner.SceneObject.ActiveSelf = true;
        Step(2);
        Assert.Equal(resumed, _frames.Count);
    }

    [Fact]
    public void Only_game_time_is_scaled()
    {
        Clock.Scale = 0.5f;
        var (scaled, real) = (Frames.Delay(1), Frames.RealDelay(1));
        Play(1);
        // At half scale one second of play is 0.5 seconds of game time, so only the real delay is
        // over.
        Assert.Equal((false, true), (scaled.IsCompleted, real.IsCompleted));
        Assert.Equal(0.5f, Clock.FixedNow, 0.001f);
        Play(1);
        Assert.True(scaled.IsCompleted);
    }

    [Fact]
    public void A_forgotten_task_logs_its_failure_but_not_its_cancellation()
    {
        using var cancellation = new CancellationTokenSource();
        Step(0);
        Frames.Delay(10, cancellation.Token).Forget();
        Frames.Until(() => throw new InvalidOperationException("broken")).Forget();
        cancellation.Cancel();
        Step(2);
        Assert.Contains("broken", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Slow_work_costs_one_frame_and_comes_back_to_the_main_thread() => Play(async () =>
    {
        var (frame, thread) = (Clock.Frame, Environment.CurrentManagedThreadId);
        await World.MainThread.HoldTimeFor(async () =>
        {
            await Task.Delay(50);
            return 0;
        });
        // The 50 ms of work would span about three frames at 60 a second, yet the count moves by
        // one.
        Assert.Equal((frame + 1, thread), (Clock.Frame, Environment.CurrentManagedThreadId));
    });

    [Fact]
    public void A_tween_ends_on_its_goal_unless_it_is_stopped()
    {
        var (finished, stopped) = (0f, 0f);
        // OutBack overshoots 1 on its way, so ending at exactly 1 shows that the last call gives
        // the goal.
        Tween.Run(_owner, 1, t => finished = t, Ease.OutBack);
        var tween = Tween.Run(_owner.SceneObject, 1, t => stopped = t, Ease.Linear);
        Play(0.5f);
        // Stops only what the scene object itself owns; the tween owned by its component runs on.
        Tween.StopAll(_owner.SceneObject);
        Play(1);
        Assert.Equal(1, finished);
        Assert.Equal(0.5f, stopped, 0.001f);
        Assert.True(tween.Ended.IsCompletedSuccessfully);
    }

    private IEnumerable<Wait> Noting(Wait wait)
    {
        yield return wait;
        _frames.Add(Clock.Frame);
    }

    private sealed class Owner : Behaviour;
}
