/*
 * Plays three separate launches: a start followed by a lost server and a restart, a change of
 * account across a restart, and a start that fails. A restart counts as done once the current game
 * is another object than the one kept from before, so each launch that restarts holds on to its
 * old game first. The first launch puts both its games through the same check of updates, timers
 * and sign-in. The failing launch registers the content and loads the first scene itself instead
 * of calling StartGame, then expects the reason on screen and an exit code.
 */
using Kestrune.Content;
using Kestrune.Core.Controller;
using Kestrune.Core.Model;
using Kestrune.Core.Network;
using Kestrune.FeatureLogin.View;

namespace Kestrune.Playtest;

public sealed class StartupScenario : Scenario
{
    public override string Name => "startup";
    public override string Description =>
        "The game starts and restarts, signs another account in after a restart, and says so when it cannot start";

    public override IReadOnlyList<Func<Player, Task>> Launches =>
        [StartAndRestart, SwitchAccountsThroughARestart, StartWithoutAnEnvironment];

    private static async Task StartAndRestart(Player player)
    {
        await player.StartGame();
        Assert.NotNull(player.World.Scenes.FindScene(Game.STARTUP_SCENE));
        Assert.IsAssignableFrom<IMetaStateInitial>(player.Game.metaStateMachine.currentState);
        Assert.True(player.Sees("Loading... 10%"));
        // Sees serves as the predicate over the tips, so one of them on screen is enough,
        // whichever was picked.
        Assert.Contains(player.Game.environmentalData.transitionsTips, player.Sees);
        // At once: by the time the screen had settled, the sign-in dialog would have taken its place.
        await player.Screenshot("loading");
        await CheckThatItRuns(player);
        var (server, environment) = (player.Host.Server!, player.Game.environmentConfig);
        Assert.Equal(server.RegionManifestUri, new Uri(environment.RegionManifestFullUri));
        Assert.Equal(server.StaticDataRootUri, new Uri(environment.StaticDataRootUri));

        // Kept because player.Game gives the new game after the restart, and the old one is still
        // needed for comparing and for watching its updates.
        var old = player.Game;
        old.LoginDatabaseFailed("The playtest has cut the line.");
        await player.See("The server has returned an error");
        await player.LookAtEverySize("server-lost");
        await player.Click("RESTART");
        await player.Until(() => player.Game != old, "the game restarts");

        // Subscribed only once the new game has taken over, so the updates the old game rightly
        // had before then do not count.
        old.events.onUpdate += () => Assert.Fail("The old game is still being updated.");
        // Inactive objects are included, so a controller left over from the old game is found even
        // when switched off.
        Assert.Single(player.World.Scenes.FindAll<GameController>(includeInactive: true));
        Assert.Single(player.World.Scenes.FindAll<AppLoadingController>(includeInactive: true));
        Assert.True(player.Sees("Loading...") && !player.Sees("RESTART"));
        await player.LookAt("restarted");
        await CheckThatItRuns(player);
    }

    // The room service knows the client by the player it connected as, and the rosters of matches by the signed-in one.
    private static async Task SwitchAccountsThroughARestart(Player player)
    {
        await player.StartGame();
        player.Game.login.SetLocalUserLoginInfo("ann");
        var ann = await ConnectedAs(player);

        var old = player.Game;
        old.RestartApp(0);
        // No current game counts as not yet restarted: the wait ends only when there is one and it
        // is not the old one.
        await player.Until(() => Game.Current is { } game && game != old, "the game restarts");
        await player.SeeScreen<LoginScreenView>();
        player.Game.login.SetLocalUserLoginInfo("bea");
        var bea = await ConnectedAs(player);
        Assert.NotEqual(ann, bea);
    }

    /// <returns>The id of the player signed in, whom the room service knows the client as.</returns>
    private static async Task<string> ConnectedAs(Player player)
    {
        await player.ReachMainMenu();
        var signedIn = player.Game.localPlayerSessionParameters.playerId!;
        // The id is compared as well as the connection, since a client still connected as the
        // former player would pass on the connection alone.
        await player.Until(
            () => RoomSystem.Client is { IsConnected: true } client && client.UserId == signedIn,
            $"the room service knows the client as {signedIn}, not {RoomSystem.Client.UserId}", seconds: 30);
        return signedIn;
    }

    private static async Task StartWithoutAnEnvironment(Player player)
    {
        const string Reason = "Unable to load environment config from resources.";
        // Set up before the scene loads, so that it is in place when the start fails; its count is
        // read at the end.
        using var failure = player.Provoke(Reason);
        GameContent.Register(player.World);
        player.World.Scenes.Load(GameContent.FirstScene);

        await player.See(Reason);
        Assert.False(player.Sees("Loading..."));
        await player.LookAt("cannot-start");
        await player.Click("QUIT");
        Assert.Equal((StartupGuard.FailureExitCode, 1, null), (player.World.ExitCode, failure.Count, Game.Current));
    }

    private static async Task CheckThatItRuns(Player player)
    {
        var game = player.Game;
        var (updates, closings, rang) = (0, 0, false);
        game.events.onUpdate += () => updates++;
        game.events.onLatestPossibleUpdate += () => closings++;
        game.lifecycle.ObserveTimer(game.events.onTimer, () => rang = true, SyncedTime.time + 0.5f);

        await player.Until(() => rang, "a timer of the game rings", seconds: 1);
        // The wait may end between an update and its closing event, so the counts may differ by
        // one: 30 and 29 pass, 30 and 28 do not.
        Assert.True(updates > 0 && Math.Abs(updates - closings) <= 1, $"{updates} updates, {closings} closed");
        await player.Until(() => game.metaStateMachine.currentState is not IMetaStateInitial, "sign-in begins");
        Assert.True(game.assets.IsAssetDownloaded(AssetLabels.Interface));
    }
}
