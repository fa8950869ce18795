using System.Diagnostics;
using System.Runtime;
using Kestrune.Core.Model;
using Kestrune.FeatureRenderingQuality;

namespace Kestrune.Playtest;

public sealed class FrameBenchmark : Scenario
{
    private const float SecondsMeasured = 4;

    // The heroes' arrival fills the first seconds with two or three times the figures, decals and effects of the
    // fight that follows; measured in it, the first level's rate would pay for that alone.
    private const float SecondsSettling = 10;

    // Left alone, the bots ran off after pick-ups and one another, and in ten seconds most were thirty metres or more
    // away, off the screen: the levels timed an empty field. One that strays this far is set back beside the player.
    private const float LeashMetres = 10;

    private static readonly Vector2 WindowSize = new(1280, 720);

    public override string Name => "bench-frame";
    public override string Description =>
        "Times frames of a fight of ten heroes, at each quality, and a match's first seconds in a later run (--window)";

    public override IReadOnlyList<Func<Player, Task>> Launches => [Play, PlayAgain];

    public override TimeProvider CreateTime() => TimeProvider.System;
    public override bool HasSound => true;

    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();
        Benchmarks.RequireOptimisedBuild();
        Assert.Equal(WindowSize, player.World.Screen.Size);
        var quality = player.Game.components.Get<RenderingQualityService>();
        QualityOverride[] levels = [.. Enum.GetValues<QualityOverride>().Where(each => each != QualityOverride.Auto)];
        quality.SetUserOverride(levels[0]);
        using var runTime = new ThreadRunTime();
        var arrival = await Arrive(player, "", runTime);
        var heroes = player.Arena.characters.heroCharacters;

        // The menus and the match's arrival, apart from what each level then holds.
        using var process = Process.GetCurrentProcess();
        player.Report("peakMemoryMbBeforeLevels", Megabytes(process.PeakWorkingSet64));
        foreach (var level in levels)
        {
            // The frames that follow a change of level, and those of the screenshot before it, are left out.
            if (level != levels[0])
            {
                quality.SetUserOverride(level);
                player.World.Screen.TargetFrameRate = 0;
                await Frames.Skip(10);
            }

            Assert.Equal(WindowSize, player.World.Screen.Size);
            var busy = runTime.Read();
            var frames = await TimeFrames(SecondsMeasured, player);
            player.Report($"fps{level}", Math.Round(1 / frames.Average(), 1));
            if (busy is { } before && runTime.Read() is { } after)
                player.Report($"mainThreadMsPerFrame{level}", Math.Round((after - before) / 1e6 / frames.Count, 2));
            player.Report($"medianFrameMs{level}", Math.Round(frames.Order().ElementAt(frames.Count / 2) * 1000, 1));

            // The first level's worst frame is the worst since the countdown, the arrival's included.
            var worst = level == levels[0] ? Math.Max(frames.Max(), arrival.Max()) : frames.Max();
            player.Report($"worstFrameMs{level}", Math.Round(worst * 1000, 1));
            player.Report($"heroesAlive{level}", heroes.Count(hero => hero.health.isAlive));
            process.Refresh();
            player.Report($"memoryMb{level}", Megabytes(process.WorkingSet64));
            await player.Screenshot($"{level}");
        }

        // All that the process has held at once, the graphics driver's buffers included.
        process.Refresh();
        player.Report("peakMemoryMb", Megabytes(process.PeakWorkingSet64));
    }

    /// <summary>
    /// The same match in the next run of the same data folder, as a returning player starts it: what the first run
    /// left behind for the next one shows here.
    /// </summary>
    private static async Task PlayAgain(Player player)
    {
        await player.PrepareVeteran();
        player.Game.components.Get<RenderingQualityService>().SetUserOverride(QualityOverride.Low);
        using (var runTime = new ThreadRunTime())
            await Arrive(player, "later", runTime);
        using var process = Process.GetCurrentProcess();
        player.Report("laterPeakMemoryMb", Megabytes(process.PeakWorkingSet64));
    }

    /// <summary>
    /// Into the match, and through the heroes' arrival around the player. Reports the seconds from the menu to the
    /// reveal of the arena, the loading among them, and the frames from the reveal to the end of the arrival, the
    /// countdown's among them: the first that a player sees of a match.
    /// </summary>
    /// <returns>The length of each frame of the arrival.</returns>
    private static async Task<List<float>> Arrive(Player player, string run, ThreadRunTime runTime)
    {
        var (arrived, entered) = (false, Clock.UnscaledNow);
        var firstSeconds = WatchFromReveal(player, runTime, () => arrived);
        await player.EnterMixedMatch("CrownIsle", player.Options.Seed);

        // The countdown is over: from here on frames are drawn as fast as they can be.
        player.World.Screen.TargetFrameRate = 0;

        // They brawl around the player, and never fall.
        var heroes = player.Arena.characters.heroCharacters;
        foreach (var hero in heroes)
            hero.deets.AddMultiplier(Core.Model.CharacterDeetType.PrimaryAttackDamage, -0.97f, source: 0);
        Gather(player, leash: 0);

        await Frames.Next();
        var arrival = await TimeFrames(SecondsSettling, player);
        arrived = true;
        var (revealed, fromReveal, fromCountdown) = await firstSeconds;
        player.Report(Figure(run, "secondsToReveal"), Math.Round(revealed - entered, 2));
        fromReveal.Report(player, run, "FromReveal");
        fromCountdown.Report(player, run, "FromCountdown");
        return arrival;
    }

    private static string Figure(string run, string name) =>
        run.Length == 0 ? name : $"{run}{char.ToUpperInvariant(name[0])}{name[1..]}";

    /// <summary>
    /// The frames from the reveal of the arena until <paramref name="isOver"/>, and apart from them those from the
    /// close of the players' screen on: the countdown, the interface's arrival and the first seconds of fighting.
    /// </summary>
    /// <returns>The time of the reveal, and the frames from it.</returns>
    private static async Task<(float Revealed, FrameExtremes FromReveal, FrameExtremes FromCountdown)> WatchFromReveal(
        Player player, ThreadRunTime runTime, Func<bool> isOver)
    {
        await Frames.Until(() => player.Game.components.GetOptional<Arena>()?.arenaRevealed == true);
        var triggers = player.Game.components.Get<MatchFlow>().triggers;
        var (revealed, fromReveal, fromCountdown) = (Clock.UnscaledNow, new FrameExtremes(), (FrameExtremes?)null);
        var busy = runTime.Read();
        while (!isOver())
        {
            await Frames.Next();
            var now = runTime.Read();
            var ran = busy is { } before && now is { } after ? after - before : (long?)null;
            busy = now;
            fromReveal.Add(Clock.UnscaledDelta, ran);
            if (triggers.matchPlayersDisplayComplete.value)
                (fromCountdown ??= new FrameExtremes()).Add(Clock.UnscaledDelta, ran);
        }

        fromReveal.End();
        return (revealed, fromReveal, (fromCountdown ?? new FrameExtremes()).End());
    }

    /// <summary>
    /// The longest frame, the most that this thread ran in one, what the just-in-time compiler did on this thread, and
    /// the collections: how many of each generation, and the longest that they held the game up in one frame.
    /// </summary>
    private sealed class FrameExtremes
    {
        private readonly long _methods = JitInfo.GetCompiledMethodCount(currentThread: true);
        private readonly TimeSpan _compiling = JitInfo.GetCompilationTime(currentThread: true);
        private readonly int[] _collections = [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];
        private TimeSpan _paused = GC.GetTotalPauseDuration();
        private float _worst;
        private long? _worstBusy;
        private TimeSpan _worstPause;
        private long _methodsCompiled;
        private TimeSpan _timeCompiling;

        public void Add(float seconds, long? nanosecondsRun)
        {
            _worst = Math.Max(_worst, seconds);
            if (nanosecondsRun is { } ran)
                _worstBusy = Math.Max(_worstBusy ?? 0, ran);
            var paused = GC.GetTotalPauseDuration();
            (_worstPause, _paused) = (paused - _paused > _worstPause ? paused - _paused : _worstPause, paused);
        }

        public FrameExtremes End()
        {
            _methodsCompiled = JitInfo.GetCompiledMethodCount(currentThread: true) - _methods;
            _timeCompiling = JitInfo.GetCompilationTime(currentThread: true) - _compiling;

            // A count of a generation includes the collections of every older one.
            for (var generation = 0; generation < _collections.Length; generation++)
                _collections[generation] = GC.CollectionCount(generation) - _collections[generation];
            for (var generation = 0; generation + 1 < _collections.Length; generation++)
                _collections[generation] -= _collections[generation + 1];
            return this;
        }

        public void Report(Player player, string run, string span)
        {
            player.Report(Figure(run, $"worstFrameMs{span}"), Math.Round(_worst * 1000, 1));
            if (_worstBusy is { } busy)
                player.Report(Figure(run, $"worstMainThreadMs{span}"), Math.Round(busy / 1e6, 1));
            player.Report(Figure(run, $"methodsCompiled{span}"), _methodsCompiled);
            player.Report(Figure(run, $"msCompiling{span}"), Math.Round(_timeCompiling.TotalMilliseconds, 1));
            foreach (var (generation, count) in _collections.Index())
                player.Report(Figure(run, $"gen{generation}Collections{span}"), count);
            player.Report(Figure(run, $"worstCollectionMs{span}"), Math.Round(_worstPause.TotalMilliseconds, 1));
        }
    }

    /// <summary>
    /// The length of each frame from this one on, for so many seconds, with the fight kept around the player.
    /// </summary>
    private static async Task<List<float>> TimeFrames(float seconds, Player player)
    {
        List<float> frames = [];
        for (var end = Clock.UnscaledNow + seconds; Clock.UnscaledNow < end; await Frames.Next())
        {
            frames.Add(Clock.UnscaledDelta);
            Gather(player, LeashMetres);
        }

        return frames;
    }

    /// <summary>
    /// Sets each other hero that is farther than <paramref name="leash"/> metres from the player at its own place in
    /// a ring beside them.
    /// </summary>
    private static void Gather(Player player, float leash)
    {
        var (heroes, centre) = (player.Arena.characters.heroCharacters, player.Hero.position);
        for (var index = 0; index < heroes.Count; index++)
        {
            var hero = heroes[index];
            if (hero != player.Hero && Vector3.Distance(hero.position, centre) > leash)
                hero.PerformTeleport(centre * 0.9f + Vector3.FromYaw(index * 40) * 4 + Vector3.Up);
        }
    }

    private static double Megabytes(long bytes) => Math.Round(bytes / 1048576.0);
}
