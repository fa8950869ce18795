/*
 * Renders short scores to interleaved stereo samples and checks their pitch, their wrap-around in
 * a loop and the refusal of misspelt notes, with a plain instrument from Held.
 */
using Kestrune.Engine.Audio.Synthesis;

namespace Kestrune.Engine.Tests.Audio;

public sealed class ScoreTests
{
    [Theory]
    [InlineData(Wave.Sine, "A4", 440)]
    [InlineData(Wave.Triangle, "C4", 262)]
    [InlineData(Wave.Saw, "Bb2", 117)]
    [InlineData(Wave.Square, "F#5", 740)]
    public void A_note_sounds_at_its_pitch(Wave wave, string note, int hertz)
    {
        var left = new Score().Play(Held(wave), note, hold: 1).Render().Chunk(2).Select(frame => frame[0]).ToList();

        // A rising zero crossing marks one cycle, so counting them over one second gives hertz;
        // the phase at the edges may cost or add one.
        var rises = Enumerable.Range(1, AudioClip.SampleRate).Count(i => left[i - 1] < 0 && left[i] >= 0);

        Assert.InRange(rises, hertz - 1, hertz + 1);
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_carries_on_at_its_start()
    {
        // The A2 starts at 0.75 s and is held to 1.5 s, so its last half second must wrap.
        var samples = new Score { LoopLength = 1 }.Phrase(Held(Wave.Sine), ". . . | A2 - -", step: 0.25f).Render();

        Assert.Equal(2 * AudioClip.SampleRate, samples.Length);
        Assert.True(samples[..1000].Max() > 0.1f);
        Assert.Equal(samples[^2], samples[0], 0.01f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#b4")]
    public void A_misspelt_note_is_refused(string note) =>
        Assert.Throws<FormatException>(() => new Score().Phrase(Held(Wave.Sine), note, 1));

    private static Instrument Held(Wave wave) => new(new Tone(wave, new Envelope(0.01f, 1, Sustain: 1))) { Room = 0 };
}
