using System.Diagnostics;
using Kestrune.Core.Network;

namespace Kestrune.Playtest;

public sealed class SimulationBenchmark : Scenario
{
    private const string Arena = "CrownIsle";
    private const int MeasuredMatches = 4;

    public override string Name => "bench-simulation";
    public override string Description => "Times battles royale without a window, for as long as all ten heroes live";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];
    public override bool HasScreens => false;

    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();

        // The first match is only there for the just-in-time compiler.
        await Measure(player, player.Options.Seed);
        List<Cost> costs = [];
        for (var match = 1; match <= MeasuredMatches; match++)
            costs.Add(await Measure(player, player.Options.Seed + match));

        var (frames, played) = (costs.Sum(cost => cost.Frames), costs.Sum(cost => cost.GameSeconds));
        player.Report("frames", frames);
        player.Report("timesRealTime", Math.Round(played / costs.Sum(cost => cost.WallSeconds), 1));

        // By the processor's time, summed over all threads: steadier than the clock on a busy machine.
        player.Report("timesRealTimeByCpu", Math.Round(played / costs.Sum(cost => cost.CpuSeconds), 1));
        player.Report("bytesPerFrame", costs.Sum(cost => cost.Bytes) / frames);
    }

    private static async Task<Cost> Measure(Player player, int seed)
    {
        await player.EnterMixedMatch(Arena, seed);
        var allLive = true;
        player.Arena.events.onCharacterDeath += dead => allLive &= !dead.isPlayer;

        var (frame, time, bytes) = (Clock.Frame, Clock.UnscaledNow, GC.GetAllocatedBytesForCurrentThread());
        var (wall, cpu) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        await player.Until(() => !allLive, "the first hero falls", seconds: 300);
        var cost = new Cost(
            Clock.Frame - frame, Clock.UnscaledNow - time, wall.Elapsed.TotalSeconds,
            (Environment.CpuUsage.TotalTime - cpu).TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - bytes);

        player.Arena.RequestQuit(ArenaQuitReason.LeaveMatchButtonPressed);
        await player.ReturnToMenu();
        return cost;
    }

    private sealed record Cost(int Frames, double GameSeconds, double WallSeconds, double CpuSeconds, long Bytes);
}
