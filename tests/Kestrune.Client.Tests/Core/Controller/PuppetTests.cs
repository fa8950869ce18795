/*
 * Drives a puppet's attack timeline frame by frame, with the arm's height as the gauge of how far
 * its clip has played, and asks a tracker which positions are near enough to animate.
 */
using TimelineState = Kestrune.Core.Controller.MultiTimelineAggregator.TimelineState;

namespace Kestrune.Client.Tests;

public sealed class PuppetTests : WorldTest
{
    [Fact]
    public void An_attack_is_stretched_to_its_timing_and_goes_on_when_the_hero_starts_to_run()
    {
        var arm = new SceneObject("Arm");
        var animator = new Animator(new AnimationClip("Idle"));
        new SceneObject().Containing(arm).With(animator).With(new Timeline(), out var director).Place();
        var raise = new AnimationClip("Raise", 0.5f).On("Arm").Eased(Ease.Linear).MoveY(0, 1);
        var mask = new AnimationMask("Arm", "Arm");
        var timeline = new MultiTimelineAggregator(director);
        timeline.Init(animator, raise, raise, raise, raise, raise, raise, mask, mask, useEasing: false);
        timeline.AdjustTimeScale(inTime: 1, loopTime: 0.25f, outTime: 0.3f);
        Assert.Equal([3.5, 4.5, 4.75],
            [timeline.attackInStartTime, timeline.attackLoopStartTime, timeline.attackOutStartTime], Close);

        timeline.time = timeline.attackInStartTime;
        timeline.ChangeState(TimelineState.IdleAttack);
        Step(15);
        // The change of state must keep the timeline's place. 15 steps on either side of it make
        // half a second, half of the in phase stretched to 1 s, so the linear rise stands at 0.5;
        // a restart would show about 0.25.
        timeline.ChangeState(TimelineState.MovingAttack);
        Step(15);
        Assert.Equal(0.5f, arm.LocalPosition.Y, 0.02f);

        timeline.ChangeState(TimelineState.Disabled);
        Step(2);
        // Disabling drops the pose but leaves the time where it was: 3.5 + 0.5 = 4.
        Assert.Equal(0, arm.LocalPosition.Y);
        Assert.Equal(4, timeline.time, 0.02);

        static bool Close(double a, double b) => Math.Abs(a - b) < 1e-5;
    }

    /// <summary>
    /// The reach ends between 20 and 30. At 100 the player stands at the entry, so 310 is only 10
    /// from the exit; at 0 the entry is too far to help.
    /// </summary>
    [Theory]
    [InlineData(0, 20, true)]
    [InlineData(0, 30, false)]
    [InlineData(100, 310, true)] // at the entry, seeing the exit
    [InlineData(300, 90, true)]
    [InlineData(0, 300, false)]
    public void Only_what_is_near_the_player_or_a_near_portal_is_animated(float player, float other, bool isAnimated)
    {
        var tracker = new CharacterAnimationAreaTracker(headless: false);
        tracker.SetPortals([Vector3.Right * 100], [Vector3.Right * 300]);
        tracker.UpdateFromFocusedPlayerPosition(Vector3.Right * player);

        Assert.Equal(isAnimated, tracker.IsInView(Vector3.Right * other));
    }
}
