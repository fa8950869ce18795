using System.Diagnostics;
using Kestrune.FeatureRenderingQuality;

namespace Kestrune.Playtest;

public sealed class FrameBenchmark : Scenario
{
    private const float SecondsMeasured = 4;

    // The heroes' arrival fills the first seconds with two or three times the figures, decals and effects of the
    // fight that follows; measured in it, the first level would pay for that alone.
    private const float SecondsSettling = 10;

    public override string Name => "bench-frame";
    public override string Description => "Times frames of a fight of ten heroes, at each quality (--window)";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    public override TimeProvider CreateTime() => TimeProvider.System;

    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();
        var quality = player.Game.components.Get<RenderingQualityService>();
        quality.SetUserOverride(QualityOverride.Low);
        await player.EnterMixedMatch("CrownIsle", player.Options.Seed);

        // They brawl around the player, and never fall.
        var heroes = player.Arena.characters.heroCharacters;
        foreach (var (index, hero) in heroes.Index())
        {
            hero.deets.AddMultiplier(Core.Model.CharacterDeetType.PrimaryAttackDamage, -0.97f, source: 0);
            if (hero != player.Hero)
                hero.PerformTeleport(player.Hero.position * 0.9f + Vector3.FromYaw(index * 40) * 4 + Vector3.Up);
        }

        await player.Wait(SecondsSettling);

        // The menus and the match's arrival, apart from what each level then holds.
        using var process = Process.GetCurrentProcess();
        player.Report("peakMemoryMbBeforeLevels", Megabytes(process.PeakWorkingSet64));
        foreach (var level in Enum.GetValues<QualityOverride>().Where(each => each != QualityOverride.Auto))
        {
            quality.SetUserOverride(level);
            player.World.Screen.TargetFrameRate = 0;
            await Frames.Skip(10);
            List<float> frames = [];
            for (var end = Clock.UnscaledNow + SecondsMeasured; Clock.UnscaledNow < end; await Frames.Next())
                frames.Add(Clock.UnscaledDelta);
            player.Report($"fps{level}", Math.Round(1 / frames.Average(), 1));
            player.Report($"medianFrameMs{level}", Math.Round(frames.Order().ElementAt(frames.Count / 2) * 1000, 1));
            player.Report($"worstFrameMs{level}", Math.Round(frames.Max() * 1000, 1));
            player.Report($"heroesAlive{level}", heroes.Count(hero => hero.health.isAlive));
            process.Refresh();
            player.Report($"memoryMb{level}", Megabytes(process.WorkingSet64));
            await player.Screenshot($"{level}");
        }

        // All that the process has held at once, the graphics driver's buffers included.
        process.Refresh();
        player.Report("peakMemoryMb", Megabytes(process.PeakWorkingSet64));
    }

    private static double Megabytes(long bytes) => Math.Round(bytes / 1048576.0);
}
