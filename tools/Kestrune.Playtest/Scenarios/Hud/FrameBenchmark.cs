using System.Diagnostics;
using Kestrune.FeatureRenderingQuality;

namespace Kestrune.Playtest;

public sealed class FrameBenchmark : Scenario
{
    private const float SecondsMeasured = 4;

    // The heroes' arrival fills the first seconds with two or three times the figures, decals and effects of the
    // fight that follows; measured in it, the first level's rate would pay for that alone.
    private const float SecondsSettling = 10;

    private static readonly Vector2 WindowSize = new(1280, 720);

    public override string Name => "bench-frame";
    public override string Description => "Times frames of a fight of ten heroes, at each quality (--window)";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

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
        await player.EnterMixedMatch("CrownIsle", player.Options.Seed);

        // The countdown is over: from here on frames are drawn as fast as they can be.
        player.World.Screen.TargetFrameRate = 0;

        // They brawl around the player, and never fall.
        var heroes = player.Arena.characters.heroCharacters;
        foreach (var (index, hero) in heroes.Index())
        {
            hero.deets.AddMultiplier(Core.Model.CharacterDeetType.PrimaryAttackDamage, -0.97f, source: 0);
            if (hero != player.Hero)
                hero.PerformTeleport(player.Hero.position * 0.9f + Vector3.FromYaw(index * 40) * 4 + Vector3.Up);
        }

        await Frames.Next();
        var arrival = await TimeFrames(SecondsSettling);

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
            var busy = MainThreadBusy();
            var frames = await TimeFrames(SecondsMeasured);
            player.Report($"fps{level}", Math.Round(1 / frames.Average(), 1));
            if (busy is { } before && MainThreadBusy() is { } after)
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

    /// <summary>The length of each frame from this one on, for so many seconds.</summary>
    private static async Task<List<float>> TimeFrames(float seconds)
    {
        List<float> frames = [];
        for (var end = Clock.UnscaledNow + seconds; Clock.UnscaledNow < end; await Frames.Next())
            frames.Add(Clock.UnscaledDelta);
        return frames;
    }

    /// <summary>
    /// The nanoseconds that this thread has run, where the system tells. Unlike the rate, it leaves out the waits for
    /// the driver's rasterising threads and for a processor that other programs hold, so it moves little between runs.
    /// </summary>
    private static long? MainThreadBusy()
    {
        try
        {
            var fields = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
            return long.TryParse(fields[0], out var nanoseconds) && nanoseconds > 0 ? nanoseconds : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static double Megabytes(long bytes) => Math.Round(bytes / 1048576.0);
}
