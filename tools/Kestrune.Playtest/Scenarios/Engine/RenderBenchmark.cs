/*
 * Measures what a frame of the island costs at each quality level, with a walker and a ring of
 * rivals in view. Play sets the scene once, then for each level lets the change settle, gathers
 * frames for three seconds and reports the median frame time and the processor time per frame.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Playtest;

public sealed class RenderBenchmark : Scenario
{
    private const int Figures = 10;
    private const float SecondsMeasured = 3;

    public override string Name => "bench-render";
    public override string Description => "Times frames of the island with ten figures, at each quality (--window).";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    /// <summary>
    /// The durations measured have to be real ones, so this runs on the system clock.
    /// </summary>
    public override TimeProvider CreateTime() => TimeProvider.System;

    private static async Task Play(Player player)
    {
        player.World.Screen.TargetFrameRate = 0;
        new Island(Biome.Meadow).Build().Place();
        KeyWalker.Create(new SceneObject("Camera").With(new Camera { FieldOfView = 38 }).Place())
            .At(Island.Landing).Place();
        // Starts at 1 because the walker is the first figure; the other nine stand 40 degrees
        // apart, which closes the circle.
        for (var i = 1; i < Figures; i++)
            Squire.Create(Theme.Danger).At(Island.Landing + Vector3.FromYaw(i * 40) * 2.5f).Place();

        foreach (var (level, quality) in Quality.Levels.Index())
        {
            RenderSystem.Current.QualityLevel = level;
            // Keeps the cost of switching levels out of the sample.
            await Frames.Skip(10);
            List<float> frames = [];
            var before = Environment.CpuUsage.TotalTime;
            for (var end = Clock.UnscaledNow + SecondsMeasured; Clock.UnscaledNow < end; await Frames.Next())
                frames.Add(Clock.UnscaledDelta * 1000);
            // The median shrugs off a few slow frames. With an even count this takes the upper of
            // the middle two.
            player.Report($"medianMs{quality.Name}", Math.Round(frames.Order().ElementAt(frames.Count / 2), 1));

            // Summed over all cores: steadier than the frame time on a busy machine.
            var spent = Environment.CpuUsage.TotalTime - before;
            player.Report($"cpuMs{quality.Name}", Math.Round(spent.TotalMilliseconds / frames.Count, 1));
        }
    }
}
