using System.Diagnostics;
using System.Runtime;
using System.Text.Json;
using Kestrune.Content.Matches;
using Kestrune.Core.Model;
using Kestrune.Core.Network;
using Kestrune.FeatureMatchMaking.Model;

namespace Kestrune.Playtest;

public sealed class SimulationBenchmark : Scenario
{
    private const string Arena = "CrownIsle";
    private const int MeasuredMatches = 4;
    private const int Crowd = 20;
    private const float LongestWindow = 300;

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
        Benchmarks.RequireOptimisedBuild();

        // A match of each size is there only for the just-in-time compiler. The measured ones then take turns, the
        // first of each pair alternating, so that neither size plays on code the other has warmed for it.
        var (ten, twenty) = (new FrameTrace(), new FrameTrace());
        var seats = player.Game.staticData.arenaDefinitionsByName[Arena].totalPlayers;
        await Measure(player, player.Options.Seed, seats, ten);
        await Measure(player, player.Options.Seed, Crowd, twenty);
        var (costOfTen, costOfTwenty, shared) = (Cost.None, Cost.None, Cost.None);
        var sharedOfTwenty = Cost.None;
        for (var match = 1; match <= MeasuredMatches; match++)
        {
            var seed = player.Options.Seed + match;
            foreach (var crowded in match % 2 == 1 ? [false, true] : (bool[])[true, false])
            {
                if (crowded)
                    costOfTwenty += await Measure(player, seed, Crowd, twenty);
                else
                    costOfTen += await Measure(player, seed, seats, ten);
            }

            // Twenty heroes meet sooner: both sizes are compared over the same opening frames of the same match.
            var frames = Math.Min(ten.Frames, twenty.Frames);
            shared += ten.Over(frames);
            sharedOfTwenty += twenty.Over(frames);
        }

        player.Report("frames", costOfTen.Frames);
        player.Report("timesRealTime", Math.Round(costOfTen.GameSeconds / costOfTen.WallSeconds, 1));

        // By the processor's time, summed over all threads: steadier than the clock on a busy machine.
        player.Report("timesRealTimeByCpu", Math.Round(costOfTen.GameSeconds / costOfTen.CpuSeconds, 1));
        player.Report("bytesPerFrame", costOfTen.Bytes / costOfTen.Frames);

        // What the just-in-time compiler still does once the game is warm, on every thread.
        player.Report("jitMethods", costOfTen.JitMethods);
        player.Report("jitSeconds", Math.Round(costOfTen.JitSeconds, 2));

        player.Report("framesOfTwenty", costOfTwenty.Frames);
        player.Report("timesRealTimeOfTwenty", Math.Round(costOfTwenty.GameSeconds / costOfTwenty.WallSeconds, 1));
        player.Report("frameCostOfTwentyToTen", Math.Round(sharedOfTwenty.WallSeconds / shared.WallSeconds, 2));
        player.Report("frameCostOfTwentyToTenByCpu", Math.Round(sharedOfTwenty.CpuSeconds / shared.CpuSeconds, 2));
        player.Report("bytesPerFrameOfTwenty", costOfTwenty.Bytes / costOfTwenty.Frames);
    }

    /// <summary>Plays a match of so many heroes from the end of its countdown until the first of them falls.</summary>
    private static async Task<Cost> Measure(Player player, int seed, int heroes, FrameTrace trace)
    {
        var arena = player.Game.staticData.arenaDefinitionsByName[Arena];
        var seats = arena.totalPlayers;
        var crowded = heroes > seats;
        if (!crowded)
            return await PlayMatch(player, seed, heroes, trace, prepare: null);

        // More bots than the usual draw allows copies of each hero for, for this match alone.
        var kinds = arena.BotHeroes(player.Game.characterDefinitions);
        var bots = Enumerable.Range(0, heroes - 1).Select(bot => kinds[(bot + seed) % kinds.Count]);
        player.World.Preferences.Set(MatchMakingMock.BOTS_OVERRIDE, JsonSerializer.Serialize(bots));
        arena.totalPlayers = heroes;
        try
        {
            return await PlayMatch(player, seed, heroes, trace, () => GiveEveryoneAPlace(player));
        }
        finally
        {
            arena.totalPlayers = seats;
            player.World.Preferences.Remove(MatchMakingMock.BOTS_OVERRIDE);
        }
    }

    private static async Task<Cost> PlayMatch(
        Player player, int seed, int heroes, FrameTrace trace, Func<Task>? prepare)
    {
        await player.EnterMixedMatch(Arena, seed, prepare);
        Assert.Equal(heroes, player.Arena.characters.heroCharacters.Count);
        var allLive = true;
        player.Arena.events.onCharacterDeath += dead => allLive &= !dead.isPlayer;

        // Every thread's allocations count, and the processor's time of every thread.
        var (frame, time, bytes) = (Clock.Frame, Clock.UnscaledNow, GC.GetTotalAllocatedBytes(precise: true));
        var (wall, cpu) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        var (jitMethods, jitTime) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
        var deadline = time + LongestWindow;
        trace.Start();
        await Frames.Until(() =>
        {
            trace.Record();
            return !allLive || Clock.UnscaledNow > deadline;
        });
        var cost = new Cost(
            Clock.Frame - frame, Clock.UnscaledNow - time, wall.Elapsed.TotalSeconds,
            (Environment.CpuUsage.TotalTime - cpu).TotalSeconds, GC.GetTotalAllocatedBytes(precise: true) - bytes,
            JitInfo.GetCompiledMethodCount() - jitMethods, (JitInfo.GetCompilationTime() - jitTime).TotalSeconds);
        if (allLive)
            throw new TimeoutException($"Waited {LongestWindow} s in vain until the first hero falls.");

        player.Arena.RequestQuit(ArenaQuitReason.LeaveMatchButtonPressed);
        await player.ReturnToMenu();
        return cost;
    }

    /// <summary>
    /// Twice as many heroes as the arena was laid out for start in pairs, the bots of each difficulty in the same
    /// shares as among ten.
    /// </summary>
    private static async Task GiveEveryoneAPlace(Player player)
    {
        var difficulties = BotMatches.Difficulties;
        player.Game.components.Get<MatchMaking>().botDifficulties =
            [.. Enumerable.Range(0, Crowd - 1).Select(slot => difficulties[slot % difficulties.Length])];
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

    /// <summary>
    /// The clock at the start of each frame of a match, and the processor's time at the start of every
    /// <see cref="CpuStride"/>th, in arrays made before it begins, so that keeping them allocates nothing.
    /// </summary>
    /// <remarks>
    /// The processor's time of every thread is a call into the system, which costs more than a frame's share of the
    /// game's own work when read every frame; read now and then, it stays out of what is measured.
    /// </remarks>
    private sealed class FrameTrace
    {
        private const int CpuStride = 16;

        private readonly long[] _wall = new long[(int)(LongestWindow * 60) + 2];
        private readonly long[] _cpu = new long[(int)(LongestWindow * 60) / CpuStride + 2];
        private int _count;

        /// <summary>Frames that have ended since the start.</summary>
        public int Frames => _count - 1;

        public void Start()
        {
            _count = 0;
            Record();
        }

        public void Record()
        {
            if (_count == _wall.Length)
                return;
            _wall[_count] = Stopwatch.GetTimestamp();
            if (_count % CpuStride == 0)
                _cpu[_count / CpuStride] = Environment.CpuUsage.TotalTime.Ticks;
            _count++;
        }

        /// <summary>
        /// The cost of the first so many frames; the processor's time is that of the first whole strides among them,
        /// the same for any two traces cut at the same frame.
        /// </summary>
        public Cost Over(int frames) => Cost.None with
        {
            Frames = frames,
            WallSeconds = Stopwatch.GetElapsedTime(_wall[0], _wall[frames]).TotalSeconds,
            CpuSeconds = TimeSpan.FromTicks(_cpu[frames / CpuStride] - _cpu[0]).TotalSeconds,
        };
    }

    private sealed record Cost(
        int Frames, double GameSeconds, double WallSeconds, double CpuSeconds, long Bytes, long JitMethods,
        double JitSeconds)
    {
        public static Cost None { get; } = new(0, 0, 0, 0, 0, 0, 0);

        public static Cost operator +(Cost a, Cost b) => new(
            a.Frames + b.Frames, a.GameSeconds + b.GameSeconds, a.WallSeconds + b.WallSeconds,
            a.CpuSeconds + b.CpuSeconds, a.Bytes + b.Bytes, a.JitMethods + b.JitMethods,
            a.JitSeconds + b.JitSeconds);
    }
}
