/*
 * Renders the scores of every library sound and checks their loudness and how they end.
 */
using Kestrune.Content;
using Kestrune.Engine.Audio.Synthesis;

namespace Kestrune.Client.Tests;

public sealed class SoundLibraryTests
{
    [Fact]
    public void Every_sound_is_audible_unclipped_and_ends_or_loops_without_a_click() =>
        Assert.All(SoundLibrary.All, sound => Assert.All(sound.Scores, score =>
        {
            var samples = score.Render();
            Assert.InRange(samples.Max(MathF.Abs), 0.2f, Score.HighestPeak + 0.001f);

            // A loop's seam may be as steep as the sound around it.
            var nearSeam = samples[^400..].Zip(samples[^402..], (a, b) => MathF.Abs(a - b)).Max();
            // A loop runs on into its first sample and other sounds into silence. The gap from ^2
            // to that value may be twice the steepest nearby step, plus 0.005.
            var following = score.LoopLength is null ? 0 : samples[0];
            Assert.Equal(following, samples[^2], 2 * nearSeam + 0.005f);
        }));
}
