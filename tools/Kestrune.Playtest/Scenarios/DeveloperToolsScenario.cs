/*
 * Drives the developer tools through the game's own screens, in three launches of which the second
 * builds on the first. SetTheSwitches turns on the debug panel and bot recording; CheatAndRecord
 * expects both to have outlasted the restart, hosts a custom game, writes a recording of it and
 * replays that; Profile tries the profiler and the rendering overlay. Settings pass from launch to
 * launch through stored preferences, so the order matters. Steps that need an option open the
 * panel with OpenOptions, work its row through Use, and press the same key again to close it for
 * the next step.
 */
using Kestrune.Core.Controller;
using Kestrune.Core.Model;
using Kestrune.FeatureAI.Controller;
using Kestrune.FeatureAI.Model;
using Kestrune.FeatureDebug.Controller;
using Kestrune.FeatureLogin.View;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeaturePlayerCounters.Controller;
using Kestrune.Tools;

namespace Kestrune.Playtest;

public sealed class DeveloperToolsScenario : Scenario
{
    public override string Name => "developer-tools";

    public override string Description =>
        "A developer sets a switch that outlasts a restart, cheats, hosts a custom game, and replays the bots";

    public override IReadOnlyList<string> Arguments => ["-developer"];
    /// <summary>
    /// The order is fixed: CheatAndRecord checks switches that only SetTheSwitches turns on.
    /// </summary>
    public override IReadOnlyList<Func<Player, Task>> Launches => [SetTheSwitches, CheatAndRecord, Profile];

    private static async Task SetTheSwitches(Player player)
    {
        // Remembered before this installation ever signed in: there is no id to sign in with at once.
        player.World.Preferences.Set(nameof(DebugSettings.rememberLogin), 1);
        await player.StartGame();
        var login = await player.SeeScreen<LoginScreenView>();
        // Gives a sign-in that needs no press the time to happen, so that the check after it can
        // catch one.
        await player.Wait(1);
        Assert.True(login.IsAlive && login.loginButton.IsUsable, "The first start signs in without a press");
        await player.ReachMainMenu();
        // The launch argument alone does not bring up the reminder; it takes the switch below.
        Assert.False(player.Sees("DEVELOPER"));
        await OpenOptions(player);
        await player.LookAt("options");
        await Use(player, "Show Debug Panel");
        // The switch is stored as soon as it is clicked, which is what lets the next launch find
        // it.
        Assert.Equal(1, player.World.Preferences.GetInt(DebugPanelOptions.DEBUG_PANEL_VISIBLE_PLAYER_PREFS_KEY));
        await Use(player, "Record bots (from the next match)");
        // Shows the preference that was written before the game started, not a click made here.
        Assert.True(Row(player, "Remember Login")._toggle!.IsOn);
        await player.Press(DebugOptionsPanel.OpenKey);
        await player.See("DEVELOPER");
    }

    private static async Task CheatAndRecord(Player player)
    {
        await SeeTheSwitchesHeld(player);
        await HostCustomGame(player);
        // The recorder is there because recording was switched on in the launch before, ahead of
        // this match.
        Assert.NotNull(player.Arena.components.GetOptional<SimulationRecorder>());
        // The player and the two bots that HostCustomGame asks for. The overlay and the replay
        // count only the bots, and so expect 2.
        Assert.Equal(3, player.Arena.characters.heroCharacters.Count());
        await UseTheCheats(player);
        var recording = await WriteTheRecording(player);
        await player.LeaveMatch();
        await ChooseAnArena(player);
        await Replay(player, recording);
    }

    // Also after a match: the menu's scene is built anew then, and the debug match menu with it.
    private static async Task ChooseAnArena(Player player)
    {
        // Only chooses the arena and leaves the menu open: HostCustomGame goes on from here to
        // launch, while CheatAndRecord goes on to the replay.
        await player.Click("Bug button");
        await player.SeeScreen<DebugMenuView>();
        await player.Click("NEW MATCH");
        await player.Click("BattleRoyale");
        await player.Click("Crown Isle");
        await player.See("Map: CrownIsle (CrownIsle)");
    }

    private static async Task SeeTheSwitchesHeld(Player player)
    {
        // Remembered, the developer is signed in without a press on CONTINUE.
        await player.StartGame();
        await player.SeeScreen<MainMenuView>();
        await player.See("DEVELOPER");
        // The reminder lies over the menu's buttons in its corner, and a press on it goes through to them.
        var reminder = player.World.Scenes.Find<UiDebugOverlayController>()!.SceneObject;
        // Asks the interface what a press at the centre of the reminder's first child would land
        // on. Finding nothing there passes too, as only a hit on the reminder itself would block
        // the menu.
        var pressed = player.World.Get<UiSystem>().ElementAt(reminder.Children.ToArray()[0].Rect.ScreenArea.Center);
        Assert.False(pressed?.IsWithin(reminder) ?? false, $"A press on the developer's reminder goes to {pressed}");
        await OpenOptions(player);
        Assert.True(Row(player, "Show Debug Panel")._toggle!.IsOn);
        // Looks at the setting itself, which the recorder depends on, and not just at its switch.
        Assert.True(player.Game.components.Get<DebugSettings>().enableBotRecording);
        // A click flips the switch, and it was on, so this turns it off and the launch for Profile
        // does not inherit a remembered login.
        await Use(player, "Remember Login");
        await player.Press(DebugOptionsPanel.OpenKey);
    }

    private static async Task UseTheCheats(Player player)
    {
        await OpenOptions(player);
        await Use(player, "Show bot overlay");
        // Read before the cheat, so that the loss can be seen. Only a drop is asserted, not its
        // exact size.
        var health = player.Hero.health.hitPoints;
        await Use(player, "Hurt me");
        await player.See("You took 100 damage");
        Assert.True(player.Hero.health.hitPoints < health);
        await player.Wait(0.5f);
        await player.LookAt("cheat-notice");
        // Has to come before the key press that closes the panel, since the point is that the open
        // panel does not hide the notice.
        ReadsWhole(player, "You took 100 damage");
        await player.Press(DebugOptionsPanel.OpenKey);
        await player.Until(
            () => player.World.Scenes.FindAll<BotDebugUIView>().Count == 2, "the overlay labels both bots");
        await player.Wait(3);
        await player.LookAt("bot-overlay");
    }

    /// <returns>The file written.</returns>
    private static async Task<string> WriteTheRecording(Player player)
    {
        await OpenOptions(player);
        await Use(player, "Write bot recording");
        await player.See("Written to BotData_");
        // Taken right after writing, while the file just written is the newest. Replay is handed
        // the name to prove that it opened this very file.
        var recording = SimulationRecordingFile.FindNewest()!;
        await player.Press(DebugOptionsPanel.OpenKey);
        return recording;
    }

    private static async Task Replay(Player player, string recording)
    {
        await OpenOptions(player);
        await Use(player, "Replay the newest bot recording");
        await player.Press(DebugOptionsPanel.OpenKey);
        await player.See("BOT REPLAY");
        var replay = player.World.Scenes.Find<BotReplayController>()!;
        // The brains are counted only once the runner is ready, as they may not all be there
        // before.
        await player.Until(() => replay.runner.isReady, "the replay is set up");
        // One brain for each bot of the recorded match; the player's hero has none.
        Assert.Equal(2, replay.runner.brains.Count);
        await player.See(Path.GetFileName(recording));
        // Two steps on from frame 1 lead to frame 3, which the label must then show.
        await player.Click(replay._next);
        await player.Click(replay._next);
        await player.See("Frame 3 of");
        await player.LookAt("replay");
    }

    private static async Task Profile(Player player)
    {
        await player.ReachMainMenu();
        await OpenOptions(player);
        // Hero figures are meshes and no effects, and the effect profiler says so of each.
        using var meshes = player.Provoke("Ancient style of VFX/resource found");
        await Use(player, "Profile an arena");
        await player.Press(DebugOptionsPanel.OpenKey);
        await player.See("PROFILER");
        var level = player.World.Scenes.Find<PerformanceProfiler_Level>()!;
        var effects = player.World.Scenes.Find<PerformanceProfiler_VFX>()!;
        // Lets frames pass, so that the average has a value and more than ten samples stand behind
        // it.
        await player.Wait(2);
        Assert.EndsWith("ms", level.avgTime.valueText.Text);
        Assert.True(level.FPS.valueText.Text.Length > 0 && level.samples > 10);

        await player.Click("NEXT STATION");
        await player.See("Station 2");
        // Neither tool may be in the scene unasked. This has to precede TryTheRenderingOverlay,
        // which opens the first of them.
        Assert.Empty(player.World.Scenes.FindAll<RenderPipelineOverlay>());
        Assert.Empty(player.World.Scenes.FindAll<InGameDebugHeirarchyViewer>());
        await player.Click("MARK");
        // One press on MARK leaves exactly one marker beneath the controller.
        Assert.Single(player.World.Scenes.Find<DebugMarkersController>()!.SceneObject.Children.ToArray());
        await player.Click("HIGH");
        Assert.Equal(2, player.World.Get<RenderSystem>().QualityLevel);
        // Leaves the high level again, so that the spawning and the reported frame time do not run
        // on it.
        await player.Click("MEDIUM");
        await player.Click("SPAWN HEROES");
        Assert.Equal(8, level.spawned.Count);
        await player.Click("SPAWN EFFECTS");
        Assert.Equal(20, effects.spawned.Count);
        Assert.NotEmpty(effects.vfxModelsToSpawn);
        await player.LookAt("profiler");
        // The text as shown on screen, with its unit, and not a number.
        player.Report("averageFrameMs", level.avgTime.valueText.Text);
        // Comes last, because the overlay lies over the profiler and has buttons of the same
        // names.
        await TryTheRenderingOverlay(player);
    }

    private static async Task TryTheRenderingOverlay(Player player)
    {
        await OpenOptions(player);
        await Use(player, "Rendering overlay");
        await player.Press(DebugOptionsPanel.OpenKey);
        var view = player.World.Scenes.Find<RenderPipelineOverlayUI>()!;
        // The tabs and switches used below are fields of the view, so nothing is clicked until it
        // has set itself up.
        await player.Until(() => view.isInitialized, "the overlay is set up");
        await player.See("RENDERING");
        await player.See("Frame Time:");

        await player.Click(view.tabButtons[1]);
        await player.Click(view.customModeToggle!);
        await player.See("Custom Mode: ON");
        Assert.Equal(RenderPipelineOverlay.CUSTOM_PIPELINE_NAME, view.currentPipelineText!.Text);
        // Hovering, without a click, must bring up the slider's explanation.
        await player.Hover(view.renderScaleSlider!.SceneObject);
        await player.See("Render Scale: Controls", seconds: 5);
        await player.LookAt("rendering-overlay");

        await player.Click("PASSES");
        await player.See("Active Features:");
        await player.Click("GAME");
        await player.Click(view.vfxToggle!);
        // The click on the switch must reach the game's own feature flag, not only the look of the
        // overlay.
        Assert.False(Kestrune.Core.Model.FeaturesToggled.VFXSpawns.isOn);
        // One press of this key is expected to do two things: effects may spawn again, and the
        // debug text appears.
        await player.Press(view.debugToggleKey);
        Assert.True(Kestrune.Core.Model.FeaturesToggled.VFXSpawns.isOn);
        await player.See("RENDER PIPELINE DEBUG INFO");
        // All of it: the panel itself fills the screen's height.
        var (state, screen) = (view.debugInfoText!.TextArea, new Rect(Vector2.Zero, player.World.Screen.Size));
        // Two opposite corners are enough: a rectangle whose least and greatest points are both on
        // screen lies on it whole.
        Assert.True(
            screen.Contains(state.Min) && screen.Contains(state.Max), $"The overlay's state is off screen: {state}");

        // The profiler beneath has buttons of the same names.
        await player.Click(view.tabButtons[2]);
        await player.See("Target frame rate");
        // Undoes the custom mode switched on earlier in this method, which the next line confirms.
        await player.Click(view.resetToDefaultsButton!);
        Assert.False(view.isCustomModeEnabled);
        await player.Click("HIDE");
        // The overlay fades instead of vanishing, so its opacity is awaited and not checked at
        // once.
        await player.Until(() => view.mainCanvasGroup!.Alpha == 0, "the overlay fades out");
    }

    private static async Task HostCustomGame(Player player)
    {
        await ChooseAnArena(player);
        await player.LookAt("debug-match");
        await player.Click("CUSTOM GAME");
        var menu = await player.SeeScreen<DebugMenuView>();
        // Two of the first player type, which join the host's own hero to make the three that
        // CheatAndRecord counts.
        await player.Type(menu.countPerPlayerType[0], "2");
        await player.LookAt("custom-game");
        await player.Click("LAUNCH");
        await player.See("joined so far", seconds: 60);
        var joined = player.World.Scenes.Find<PlayerSessionCounterController>()!._label;
        // The match is started only when the counter agrees with the number of heroes in the
        // arena, so that nobody is still joining. The label is compared as text, so it must hold
        // the bare number.
        await player.Until(
            () => joined.Text == $"{player.Arena.characters.heroCharacters.Count}", "the host sees every hero joined");
        await player.LookAt("host-start");
        await player.Click("START MATCH");
        await player.UntilRoundStarts();
    }

    private static async Task OpenOptions(Player player)
    {
        // The same key opens and closes the panel, so this must be called while it is closed;
        // otherwise it would shut the panel and wait for a title that has gone.
        await player.Press(DebugOptionsPanel.OpenKey);
        await player.See("DEVELOPER OPTIONS");
    }

    /// <summary>Scrolls the option into view, and clicks its switch or button.</summary>
    private static async Task Use(Player player, string name)
    {
        // A click flips a switch whatever its state, so a caller that wants it on must know that
        // it is off.
        var row = Row(player, name);
        await player.ScrollTo(row.SceneObject);
        // A row without a switch is taken to have a button. The cast gives the two different types
        // a common one for the choice between them.
        await player.Click((Behaviour?)row._toggle ?? row._press!);
    }

    /// <summary>Every word of the notice is in sight, from its first letter to its last, the panel still open.</summary>
    private static void ReadsWhole(Player player, string text)
    {
        // Single throws unless exactly one visible label bears this very text, so a second copy of
        // the notice fails here too.
        var label = player.World.Scenes.FindAll<Label>().Single(label => label.IsVisible && label.PlainText == text);
        var area = label.TextArea;
        // Tests five points along the middle of the text, at 2, 26, 50, 74 and 98 per cent of its
        // width. For a text 200 wide that starts at 100, they are 104, 152, 200, 248 and 296. The
        // small inset keeps the outer points off the very edge.
        for (var x = 0; x <= 4; x++)
        {
            var point = new Vector2(area.X + area.Width * (0.02f + 0.96f * x / 4), area.Center.Y);
            Assert.False(
                player.World.Get<UiSystem>().IsCovered(label.SceneObject, point),
                $"At {player.World.Screen.Size}, \"{text}\" at {area} is hidden at {point}.");
        }
    }

    /// <summary>
    /// Matches the whole name, capitals included, and throws when no row or more than one has it,
    /// so renaming an option breaks the steps that use it.
    /// </summary>
    private static DebugOptionRow Row(Player player, string name) =>
        player.World.Scenes.FindAll<DebugOptionRow>().Single(row => row.option.Name == name);
}
