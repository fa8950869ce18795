using System.Diagnostics;
using Kestrune.FeatureLogin.View;
using Kestrune.FeatureMainUI.View;

namespace Kestrune.Playtest;

public sealed class StartupBenchmark : Scenario
{
    public override string Name => "bench-startup";
    public override string Description => "Times a returning player's way from the start of the program to the menu";
    public override IReadOnlyList<Func<Player, Task>> Launches => [SignUp, Return];
    public override TimeProvider CreateTime() => TimeProvider.System;
    public override bool HasSound => true;

    private static Task SignUp(Player player) => player.PrepareVeteran();

    // The clock starts with the process, so loading the runtime and compiling the game count as well. It stops once
    // a screen has been drawn and shown, and the player comes back on what the first launch kept alone: nothing here
    // skips a tutorial for them.
    private static async Task Return(Player player)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        await player.StartGame(skipTutorial: false);
        await player.SeeScreen<LoginScreenView>();
        await Frames.End();
        player.Report("secondsToSignIn", SecondsSince(started));
        await player.Click("CONTINUE");
        await player.SeeScreen<MainMenuView>();
        await Frames.End();
        player.Report("secondsToMenu", SecondsSince(started));
        Benchmarks.RequireOptimisedBuild();
        Assert.True(player.Game.localPlayerData.userJourney.MatchesCompleted >= 3, "the player has played before");
        await player.Screenshot("menu");
    }

    private static double SecondsSince(DateTime started) => Math.Round((DateTime.UtcNow - started).TotalSeconds, 2);
}
