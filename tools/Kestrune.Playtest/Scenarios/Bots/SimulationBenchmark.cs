using System.Diagnostics;
using System.Runtime;
using System.Text.Json;
using Kestrune.Core.Network;
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.Content.Matches;
using Kestrune.Core.Model;

namespace Kestrune.Playtest;

public sealed class SimulationBenchmark : Scenario
{
    private const string Arena = "CrownIsle";
    private const int MeasuredMatches = 4;
    private const int Crowd = 20;

    // Each of the arena's own starting places gets a second one, this many metres nearer the middle.
    private const float CrowdSpacing = 2.5f;

    public override string Name => "bench-simulation";

    public override string Description =>
        "Times battles royale without a window, for as long as all ten heroes live, and then twenty";

    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];
    public override bool HasScreens => false;

    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();

        // The first match is only there for the just-in-time compiler.
        await Measure(player, player.Options.Seed);
        var ten = await MeasureMatches(player);
        player.Report("frames", ten.Frames);
        player.Report("timesRealTime", Math.Round(ten.GameSeconds / ten.WallSeconds, 1));

        // By the processor's time, summed over all threads: steadier than the clock on a busy machine.
        player.Report("timesRealTimeByCpu", Math.Round(ten.GameSeconds / ten.CpuSeconds, 1));
        player.Report("bytesPerFrame", ten.Bytes / ten.Frames);

        // What the just-in-time compiler still does once the game is warm, on every thread.
        player.Report("jitMethods", ten.JitMethods);
        player.Report("jitSeconds", Math.Round(ten.JitSeconds, 2));

        var definition = player.Game.staticData.arenaDefinitionsByName[Arena];
        (var seats, definition.totalPlayers) = (definition.totalPlayers, Crowd);
        var twenty = await MeasureMatches(player, crowded: true);
        definition.totalPlayers = seats;
        player.Report("framesOfTwenty", twenty.Frames);
        player.Report("timesRealTimeOfTwenty", Math.Round(twenty.GameSeconds / twenty.WallSeconds, 1));
        player.Report("frameCostOfTwentyToTen", Math.Round(twenty.WallPerFrame / ten.WallPerFrame, 2));
        player.Report("frameCostOfTwentyToTenByCpu", Math.Round(twenty.CpuPerFrame / ten.CpuPerFrame, 2));
        player.Report("bytesPerFrameOfTwenty", twenty.Bytes / twenty.Frames);
    }

    private static async Task<Cost> MeasureMatches(Player player, bool crowded = false)
    {
        var total = new Cost(0, 0, 0, 0, 0, 0, 0);
        for (var match = 1; match <= MeasuredMatches; match++)
            total += await Measure(player, player.Options.Seed + match, crowded);
        return total;
    }

    private static async Task<Cost> Measure(Player player, int seed, bool crowded = false)
    {
        if (crowded)
        {
            // More bots than the usual draw allows copies of each hero for.
            var arena = player.Game.staticData.arenaDefinitionsByName[Arena];
            var heroes = arena.BotHeroes(player.Game.characterDefinitions);
            var bots = Enumerable.Range(0, Crowd - 1).Select(bot => heroes[(bot + seed) % heroes.Count]);
            player.World.Preferences.Set(MatchMakingMock.BOTS_OVERRIDE, JsonSerializer.Serialize(bots));
        }

        await player.EnterMixedMatch(Arena, seed, crowded ? () => GiveEveryoneAPlace(player) : null);
        var allLive = true;
        player.Arena.events.onCharacterDeath += dead => allLive &= !dead.isPlayer;

        var (frame, time, bytes) = (Clock.Frame, Clock.UnscaledNow, GC.GetAllocatedBytesForCurrentThread());
        var (wall, cpu) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        var (jitMethods, jitTime) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
        await player.Until(() => !allLive, "the first hero falls", seconds: 300);
        var cost = new Cost(
            Clock.Frame - frame, Clock.UnscaledNow - time, wall.Elapsed.TotalSeconds,
            (Environment.CpuUsage.TotalTime - cpu).TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - bytes,
            JitInfo.GetCompiledMethodCount() - jitMethods, (JitInfo.GetCompilationTime() - jitTime).TotalSeconds);

        player.Arena.RequestQuit(ArenaQuitReason.LeaveMatchButtonPressed);
        await player.ReturnToMenu();
        return cost;
    }

    /// <summary>Twice as many heroes as the arena was laid out for start in pairs.</summary>
    private static async Task GiveEveryoneAPlace(Player player)
    {
        await player.Until(
            () => player.Game.components.GetOptional<Arena>()?.components.ComponentExists<SpawnPoints>() == true,
            "the arena's spawn points are known");
        var starts = player.World.Scenes.FindAll<SpawnPointMarker>()
            .Where(marker => marker.group.spawningTypes.Contains(SpawningType.InstantiateBot)).ToList();
        List<SpawnPoint> extra = [];
        foreach (var start in starts)
        {
            var inward = start.center - start.center.Flat.Normalized * CrowdSpacing;
            var isWalkable = NavigationMap.Current.FindNearest(inward, 1, AreaMask.All, out var ground);
            Assert.True(isWalkable, $"{inward} is walkable");
            var id = new Guid(1000 + extra.Count, 0, 0, new byte[8]);
            extra.Add(new SpawnPoint(id, ground.Position, start.SceneObject.Rotation));
        }

        player.Arena.components.Get<SpawnPoints>().AddToLookups(
            SpawnMarkers.Heroes.spawningTypes.ToDictionary(type => type, _ => extra));
    }

    private sealed record Cost(
        int Frames, double GameSeconds, double WallSeconds, double CpuSeconds, long Bytes, long JitMethods,
        double JitSeconds)
    {
        public double WallPerFrame => WallSeconds / Frames;
        public double CpuPerFrame => CpuSeconds / Frames;

        public static Cost operator +(Cost a, Cost b) => new(
            a.Frames + b.Frames, a.GameSeconds + b.GameSeconds, a.WallSeconds + b.WallSeconds,
            a.CpuSeconds + b.CpuSeconds, a.Bytes + b.Bytes, a.JitMethods + b.JitMethods,
            a.JitSeconds + b.JitSeconds);
    }
}
