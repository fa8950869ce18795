/*
 * Plays matches in one small arena, from the menu and back, in two launches. Play gives up a
 * search, enters a match and uses it for movement, hiding and a fight, then repeats the fight with
 * three other heroes. GetThroughMishaps breaks the room service in three ways and plays on after
 * each. Most helpers act on the match that is under way, so one must have been entered before
 * Move, Hide or Fight, and its bot must stand still.
 */
using Kestrune.Content.Matches;
using Kestrune.Core.Model;
using Kestrune.Core.Network;
using Kestrune.FeatureBackend.Controller;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMatchMaking.View;
using Kestrune.Rooms.Links;

namespace Kestrune.Playtest;

public sealed class SandboxScenario : Scenario
{
    private const string Arena = "Sandbox";

    public override string Name => "sandbox";
    public override string Description => "From the menu into an arena and back: running, jumping, hiding and fighting";
    public override bool IsLong => true;
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play, GetThroughMishaps];

    /// <summary>
    /// WatchTheWayIn leaves its match running, and Move, Hide and Fight share it. Fight comes last
    /// because it expects the hero's first kill.
    /// </summary>
    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();
        await GiveUpTheSearch(player);
        await WatchTheWayIn(player);
        await Move(player);
        await Hide(player);
        await Fight(player);
        await player.LeaveMatch();

        // A new match for each hero starts the kill count at zero, as Fight needs.
        foreach (var hero in (string[])["JAVELINEER", "STORMCALLER", "FORGEMASTER"])
        {
            await player.EnterMatch(Arena, hero, bots: ["SWIFTBLADE"], botsStandStill: true);
            Assert.Equal(hero, player.Hero.unmodifiedDefinition.basic.codeName);
            await Fight(player);
            await player.LeaveMatch();
        }
    }

    /// <summary>Each mishap must leave the game fit for the next match.</summary>
    private static async Task GetThroughMishaps(Player player)
    {
        await player.PrepareVeteran();
        await player.EnterMatch(Arena, botsStandStill: true);
        RoomSystem.Client.Disconnect();
        // Waits for the loss to be noticed, so the fight below really happens offline.
        await player.Until(() => RoomSystem.Client.IsOffline, "the match goes on without its room service");
        await Fight(player);
        await player.LeaveMatch();

        // The room service refuses a name that is too long.
        player.ChooseMatch(Arena);
        await player.Click("PLAY");
        await player.Until(player.Game.components.ComponentExists<Core.Model.Arena>, "the arena starts to load");
        // Replaced only once the arena has started to load, so this match, already on its way,
        // meets the refusal.
        player.Game.localPlayerSessionParameters.roomName = new string('x', 1000);
        await player.ReturnToMenu();
        // A failed entry must not leave its search screen over the menu.
        Assert.False(player.IsShown<MatchmakingScreenView>());

        // A room service that takes the connection and never answers: the match is given up while it loads, and the
        // game offers the restart that a lost room service gets.
        var openLink = RoomSystem.Current.OpenLink;
        RoomSystem.Current.OpenLink = _ => new SilentLink();
        // Drops the working connection, so that the next match has to open a new link and gets the
        // silent one.
        RoomSystem.Client.Disconnect();
        // The block covers both the attempt and the wait for its error, so the timeout falls
        // inside it.
        using (player.Provoke(EnsureConnectedToRoomServiceTask.TimeoutMessage))
        {
            player.ChooseMatch(Arena);
            await player.Click("PLAY");
            await player.Until(player.Game.components.ComponentExists<Core.Model.Arena>, "the arena starts to load");
            await player.See(RemoteRequestUIHandler.GENERAL_ERROR, seconds: 40);
        }

        // The real way to open links is put back before the restart, and the silent link is
        // dropped, so the new game can connect again.
        RoomSystem.Current.OpenLink = openLink;
        RoomSystem.Client.Disconnect();
        var before = player.Game;
        await player.Click("RESTART");
        // A restart is done when there is a game and it is not the old instance; a moment with no
        // game at all doesn't count.
        await player.Until(() => Game.Current is { } game && game != before, "the game restarts");
        await player.ReachMainMenu();

        await player.EnterMatch(Arena);
        Assert.False(RoomSystem.Client.IsOffline);
        await player.LeaveMatch();
    }

    /// <summary>Takes whatever is sent, and never answers.</summary>
    private sealed class SilentLink : ILink
    {
        public void Send(ReadOnlySpan<byte> message, Delivery delivery) { }
        public void Close() { }
        public void Flush() { }
        /// <summary>
        /// Returns without calling receive, so whoever waits for a reply gets none, and no error
        /// either.
        /// </summary>
        public bool Poll(Action<ReadOnlySpan<byte>> receive) => true;
    }

    /// <summary>
    /// Raises the arena's seats to 10 for the time of the search. The tuple assignment reads the
    /// old number before it writes the new one, and the number is put back right after leaving,
    /// because later matches use the same definition.
    /// </summary>
    private static async Task GiveUpTheSearch(Player player)
    {
        // A search for a single opponent can be over before anyone could leave it.
        var arena = player.Game.staticData.arenaDefinitionsByName[Arena];
        (var seats, arena.totalPlayers) = (arena.totalPlayers, 10);
        player.ChooseMatch(Arena);
        await player.Click("PLAY");
        await player.Click("LEAVE");
        arena.totalPlayers = seats;
        // Leaves time for a match that was not really cancelled to start after all, which the
        // check below would catch.
        await player.Wait(7);
        Assert.True(player.IsShown<MainMenuView>() && !player.Game.components.ComponentExists<Arena>());
    }

    private static async Task WatchTheWayIn(Player player)
    {
        player.ChooseMatch(Arena, "SWIFTBLADE", bots: ["RANGER"], botsStandStill: true);
        await player.Click("PLAY");
        var screen = await player.SeeScreen<MatchmakingScreenView>();
        await player.LookAt("matchmaking");
        await player.See("Loading arena...");
        // The match can no longer be left, and the grey button says why.
        Assert.True(
            !screen.leaveButton.IsUsable && player.Sees("Match starting"), "The leave button is grey with no reason.");
        await player.LookAt("loading");
        await player.See("VS");
        await player.LookAt("players");
        await player.UntilRoundStarts();
        await player.Screenshot("arena");
        Assert.Equal("RANGER", Assert.Single(player.Opponents).unmodifiedDefinition.basic.codeName);
    }

    private static async Task Move(Player player)
    {
        var hero = player.Hero;
        await RunWithASteadyCamera(player);
        // W runs towards positive Z, so the hero must be more than 2 units past the start on that
        // axis.
        Assert.True(hero.position.Z > SandboxArena.Start.Z + 2, $"W ran to {hero.position}");
        var onScreen = Camera.Main!.WorldToViewport(hero.position).XY;
        // The middle of the viewport is (0.5, 0.5); the hero may be off by less than a twentieth
        // of the screen.
        Assert.True(Vector2.Distance(onScreen, new Vector2(0.5f)) < 0.05f, $"The camera left the hero at {onScreen}");

        await player.Press(Key.Space);
        await player.Until(() => hero.position.Y > 1.5f, "the hero is in the air", seconds: 1);
        await player.Screenshot("jump");
        await player.Until(() => hero.position.Y < 0.2f, "the hero lands", seconds: 2);

        // Starts 3 units past the wall and runs back into it. The wall must stop the hero: with
        // its Z at 10, he starts at 13 and has to end between 10.5 and 11.5.
        await player.RunTo(SandboxArena.Wall + new Vector3(0, 0, 3));
        await player.Hold(Key.S, seconds: 1.5f);
        Assert.InRange(hero.position.Z - SandboxArena.Wall.Z, 0.5f, 1.5f);

        // Waypoints that lead round to the ramp, which is then entered from 2 units before its
        // foot.
        await player.RunTo(Vector3.Zero);
        await player.RunTo(new Vector3(-2, 0, -11));
        await player.RunTo(SandboxArena.RampFoot - new Vector3(0, 0, 2));
        await player.RunTo(SandboxArena.Lookout);
        Assert.Equal(SandboxArena.LookoutHeight, hero.position.Y, tolerance: 0.3f);
        await player.Screenshot("lookout");

        // Read before the run, since the hero may land and be hurt before RunTo returns.
        var before = hero.health.hitPoints;
        await player.RunTo(SandboxArena.Lookout + new Vector3(6, 0, 0));
        await player.Until(() => hero.health.hitPoints < before, "the fall hurts", seconds: 3);
    }

    /// <summary>A camera that followed the physics steps would stand still in some frames and leap in others.</summary>
    private static async Task RunWithASteadyCamera(Player player)
    {
        var camera = Camera.Main!.SceneObject;
        player.KeyDown(Key.W);
        // Lets the run and the camera reach full speed, so that the start doesn't count as
        // unevenness.
        await player.Wait(0.6f);
        List<float> speeds = [];
        for (var end = Clock.Now + 0.4f; Clock.Now < end;)
        {
            var (from, since) = (camera.Position, Clock.Now);
            await Frames.Next();
            // Divided by the real length of the frame, so uneven frame times alone don't look like
            // a jerk.
            speeds.Add(Vector3.Distance(from, camera.Position) / (Clock.Now - since));
        }

        player.KeyUp(Key.W);
        await Frames.Skip(2);
        // The slowest frame must keep over 70 percent of the fastest: with a top speed of 6, none
        // may fall to 4.2.
        Assert.True(speeds.Min() > 0.7f * speeds.Max(), $"The camera moved at {string.Join(", ", speeds)} m/s");
    }

    /// <summary>Passes behind the opponent, out of reach, and waits in the thicket until turning on it.</summary>
    private static async Task Hide(Player player)
    {
        var (hero, opponent) = (player.Hero, player.Opponents.Single());
        await player.RunTo(new Vector3(-7, 0, 13));
        await player.RunTo(SandboxArena.Thicket + new Vector3(1.5f, 0, 6));
        await player.RunTo(SandboxArena.Thicket + new Vector3(1.5f, 0, 0));
        // Both are needed: being in the thicket is not enough while the opponent is still aware of
        // the hero.
        await player.Until(() => hero.isInBush && !IsSeen(), "the thicket hides the hero", seconds: 5);
        await player.Screenshot("hidden");

        var before = opponent.health.hitPoints;
        // Stays inside the thicket but moves to its other side, from where the opponent can be
        // struck.
        await player.RunTo(SandboxArena.Thicket + new Vector3(-1.5f, 0, -0.5f), within: 0.3f);
        await player.AimAt(opponent.position);
        await player.Until(() => opponent.health.hitPoints < before, "the hero strikes from the thicket", seconds: 5);
        // The hero must still be in the thicket, so it is the attack that reveals him and not a
        // step outside.
        await player.Until(() => hero.isInBush && IsSeen(), "the attack gives the hero away", seconds: 1);
        await player.StopAiming();

        bool IsSeen() => opponent.IsInObjectsIAmAwareCollection(hero);
    }

    /// <summary>
    /// Needs a match with one opponent who stands still, since it aims once at the place where he
    /// is. It can run once per match: the kill count must be exactly 1 at the end.
    /// </summary>
    private static async Task Fight(Player player)
    {
        var (hero, opponent) = (player.Hero, player.Opponents.Single());
        var before = opponent.health.hitPoints;
        await player.RunTo(opponent.position, within: 2.2f);
        await player.AimAt(opponent.position);
        await player.Until(() => opponent.health.hitPoints < before, $"{hero.unmodifiedDefinition} does damage");
        await player.Wait(1);
        await player.Screenshot($"fight-{hero.unmodifiedDefinition}");
        await player.Until(() => opponent.health.isDead, $"{hero.unmodifiedDefinition} wins", seconds: 60);
        await player.StopAiming();
        await player.Until(() => hero.killCounter.playerKillCount == 1, "the kill is counted", seconds: 1);
        // Waits for the return of the same opponent, so the caller gets back a match that is whole
        // again.
        await player.Until(() => opponent.health.isAlive, "the opponent respawns", seconds: 10);
    }
}
