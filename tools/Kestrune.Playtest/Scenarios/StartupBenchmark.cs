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

    private static Task SignUp(Player player) => player.PrepareVeteran();

    // The clock starts with the process, so loading the runtime and compiling the game count as well.
    private static async Task Return(Player player)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        await player.StartGame();
        await player.SeeScreen<LoginScreenView>();
        player.Report("secondsToSignIn", SecondsSince(started));
        await player.Click("CONTINUE");
        await player.SeeScreen<MainMenuView>();
        player.Report("secondsToMenu", SecondsSince(started));
        await player.Screenshot("menu");
    }

    private static double SecondsSince(DateTime started) => Math.Round((DateTime.UtcNow - started).TotalSeconds, 2);
}
