/*
 * Checks how the game is driven from outside: the phases of a frame, the life of a controller, and
 * muting and quitting. Probe records the lifecycle callbacks it receives, so a whole life can be
 * compared as one string. The frame test records phases with their synced time in the same way.
 */
namespace Kestrune.Client.Tests.Controller;

public sealed class GameControllerTests : ShellTest
{
    [Fact]
    public void A_frame_reaches_the_game_in_order_under_one_synced_time_and_without_garbage()
    {
        // Two frames go first so that work done only once at the start is not counted as garbage
        // of a frame.
        Step(2);
        Assert.Equal(0, GarbageOf(() => World.Step()));

        List<(string Phase, float Time)> seen = [];
        Game.events.onUpdate += Note("update");
        Game.events.onLateUpdate += Note("late");
        Game.events.onLateLateUpdate += Note("later");
        Game.lifecycle.ObserveTimer(Game.events.onTimer, Note("timer"));
        Game.events.onLatestPossibleUpdate += Note("last");
        Step();

        Assert.Equal(["update", "late", "later", "timer", "last"], seen.Select(each => each.Phase));
        Assert.Equal(seen[0].Time, seen[3].Time);
        // Synced time stands still from update to timer and has moved on by the last phase, so
        // code in that phase must not expect the time of the update.
        Assert.True(seen[4].Time > seen[3].Time);

        Action Note(string phase) => () => seen.Add((phase, SyncedTime.time));
    }

    [Fact]
    public void A_controller_follows_its_dependency_and_its_object_and_initialises_once()
    {
        var probe = new Probe();
        var holder = Place(probe);
        // Placing the controller is not enough, and it is not even initialised until its
        // Localization dependency exists.
        Assert.Empty(probe.Phases);

        var dependency = Add(new Localization(Game));
        holder.ActiveSelf = false;
        holder.ActiveSelf = true;
        dependency.Disable();
        dependency.MustEnable();
        holder.DestroyNow();

        // Adding the dependency gives initialize and on, the object's switch off and on, the
        // dependency's switch off and on again, and the destruction off and destroy. Initialize
        // does not recur.
        Assert.Equal("initialize on off on off on off destroy", string.Join(' ', probe.Phases));
    }

    [Fact]
    public void The_game_can_mute_and_quit_the_program()
    {
        Game.GlobalMute();
        Game.Quit("done");

        Assert.Equal((0, true, 0), (AudioSystem.Current.Volume, AudioSystem.Current.IsPaused, World.ExitCode));
    }

    /// <summary>
    /// AutoStartFailed counts only at the start of the reason, so the third row, which merely
    /// mentions it, exits with 0.
    /// </summary>
    [Theory]
    [InlineData("HeadlessAutoQuit", 0)]
    [InlineData("AutoStartFailed:The match needs a room", 1)]
    [InlineData("A reason that mentions AutoStartFailed:", 0)]
    [InlineData("RoomServiceDisconnected", 1)]
    public void A_run_that_could_not_host_its_match_quits_with_a_failing_exit_code(string reason, int exitCode)
    {
        Game.Quit(reason);

        Assert.Equal(exitCode, World.ExitCode);
    }

    private sealed class Probe : GameBaseController
    {
        /// <summary>
        /// The handlers are attached in the constructor, so they are in place before the controller
        /// is put in the world and its dependencies are set up.
        /// </summary>
        public Probe()
        {
            lifecycle.onSetupDependencies += DependsOnGameComponent<Localization>;
            lifecycle.onInitialize += () => Phases.Add("initialize");
            lifecycle.onEnable += () => Phases.Add("on");
            lifecycle.onDisable += () => Phases.Add("off");
            lifecycle.onDestroy += () => Phases.Add("destroy");
        }

        public List<string> Phases { get; } = [];
    }
}
