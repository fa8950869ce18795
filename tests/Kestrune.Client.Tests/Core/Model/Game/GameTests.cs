/*
 * Checks the behaviour of the game object as a whole: the cap on the round trip time, creation
 * without an environment, restarts, version numbers and saved switches. The restart tests add a
 * startup scene, call RestartApp with a delay and let Play run the frames past it. That scene
 * creates no new game here, so Game.Current must be null at the end, and whatever else the old
 * game held can be checked for leftovers.
 */
namespace Kestrune.Client.Tests.Model;

public sealed class GameTests : ShellTest
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.2f, 0.4f)]
    public void Round_trip_time_is_capped(float sampled, float stored)
    {
        // The cap applies before the event is raised, so listeners get the same 0.4 for a sample
        // of 1.2 that is stored.
        var raised = 0f;
        Game.events.onRttSampled += seconds => raised = seconds;

        Game.SetRttWithMasterClient(sampled);

        Assert.Equal((stored, stored), (Game.rttWithMasterClient, raised));
    }

    [Fact]
    public void Without_an_environment_no_game_is_kept()
    {
        // Dropping the current game makes GetInstance create one. That attempt fails, and it must
        // leave Current null and not a half-built game.
        Game.Replace(null);

        var failure = Assert.Throws<InvalidOperationException>(Game.GetInstance);

        Assert.EndsWith("Location:EnvironmentConfig-Current", failure.Message);
        Assert.Null(Game.Current);
    }

    [Fact]
    public void A_restart_waits_its_delay_and_then_leaves_nothing_of_the_old_game_once()
    {
        var starts = 0;
        World.Library.AddScene(Game.STARTUP_SCENE, _ => starts++);
        World.Library.AddScene("Late", _ => { });
        var arena = AddArena();
        var services = ArenaServices.GetInstance(Game, arena);
        var hidden = Place().Inactive();
        // The load is held open across the restart and released only afterwards, so it finishes
        // when its game is already gone. Its scene must not be left among the open ones.
        var late = World.Scenes.BeginLoad("Late", held: true);
        Play(5);

        // The second request must not cause a second start. The game is still there after 0.9
        // seconds and is replaced within the next 0.2, as the delay of 1 second runs out.
        Game.RestartApp(1);
        Game.RestartApp(1);
        Play(0.9f);
        Assert.Same(Game, Game.Current);
        Play(0.2f);
        late.Release();
        Play(3);

        Assert.Equal((1, null, false, false), (starts, Game.Current, hidden.IsAlive, services.enabled));
        Assert.Equal([Game.STARTUP_SCENE], World.Scenes.OpenScenes.Select(scene => scene.Name));
    }

    // The world's frames go on into the next game, so what the old one put off in the frame of its restart would run
    // there: at the end of that frame, after the shut-down, or in the next game's first frames.
    [Fact]
    public void Work_that_a_game_puts_off_in_the_frame_of_its_restart_never_runs()
    {
        World.Library.AddScene(Game.STARTUP_SCENE, _ => { });
        var ran = new List<string>();
        Game.RestartApp(0.1f);
        // The timer is due at the same moment as the restart, so the waits begin in that very
        // frame. Each is tied to Game.shutDown and must not complete, or its name would be added
        // to ran; playing for 1 second outlasts even the longest wait.
        Game.events.onTimer.Subscribe(() =>
        {
            After(Frames.End(Game.shutDown), "end").Forget();
            After(Frames.Next(Game.shutDown), "next").Forget();
            After(Frames.Delay(0.5f, Game.shutDown), "delay").Forget();
        }, SyncedTime.time + 0.1f, repeatCount: 1);
        Play(1);

        Assert.Equal((null, ""), (Game.Current, string.Join(' ', ran)));

        async Task After(Task wait, string name)
        {
            await wait;
            ran.Add(name);
        }
    }

    [Fact]
    public void A_restart_gives_up_the_room_even_before_the_arena_is_enabled()
    {
        World.Library.AddScene(Game.STARTUP_SCENE, _ => { });
        var client = RoomSystem.Client;
        client.Connect();
        // Connecting and creating a room both take frames, so each has to be finished before the
        // next step, and the restart must find the client inside the room.
        PlayUntil(() => client.IsReadyForRooms);
        client.CreateRoom("Test", new RoomOptions());
        PlayUntil(() => client.IsInRoom);
        var cleanups = 0;
        // Counts the cleanups of an arena that was added but not enabled; the restart must raise
        // this exactly once.
        AddArena().events.onCleanupServices += () => cleanups++;

        Game.RestartApp(0.1f);
        Play(1);

        Assert.Equal((false, 1, null), (client.IsInRoom, cleanups, Game.Current));
    }

    // The service names this client after the account that connected, and another may sign in after the restart.
    [Fact]
    public void A_restart_drops_the_room_services_connection_of_the_old_account()
    {
        World.Library.AddScene(Game.STARTUP_SCENE, _ => { });
        var client = RoomSystem.Client;
        // The credentials must be set before Connect, as the connection takes its user id from
        // them. The client is read from RoomSystem and not from the game, so it is still at hand
        // after the restart to show that the connection was dropped.
        client.Credentials = new Credentials("first-account", null);
        client.Connect();
        PlayUntil(() => client.IsReadyForRooms);
        Assert.Equal("first-account", client.UserId);

        Game.RestartApp(0.1f);
        Play(1);

        Assert.Equal((false, null), (client.IsConnected, Game.Current));
        Assert.Empty(TakeErrors());
    }

    [Theory]
    [InlineData("1.4.2-beta", "1.4.2", 1_040_200)]
    [InlineData("1.4.2.7", "1.4.2", 1_040_207)]
    [InlineData("2.x", "2.0.0", 2_000_000)]
    public void A_version_text_gives_its_numbers(string text, string version, int code)
    {
        var info = new EnvironmentInfo();

        info.ConvertFrom(text);

        Assert.Equal((version, code), (info.Version, info.BundleVersionCode));
    }

    [Fact]
    public void A_saved_switch_keeps_the_players_choice_over_its_default()
    {
        var first = new ToggleableFeatureLocallySaved("Shadows", defaultValue: true);
        Assert.True(first.isOn);

        // Setting the switch stores the choice, so a new object under the same name reads off
        // although its default is on.
        first.isOn = false;

        Assert.False(new ToggleableFeatureLocallySaved("Shadows", defaultValue: true).isOn);
        Assert.False(new ToggleableFeatureLocallySaved("Rain", defaultValue: false).isOn);
        // Reading a switch that was never set falls back to the default without storing it, so a
        // later change of the default would still take effect.
        Assert.False(World.Preferences.Has("Rain"));
    }
}
