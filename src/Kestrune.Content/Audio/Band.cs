/*
 * Defines instruments as stacks of tones, each a wave with an envelope and, where needed, a level,
 * pitch ratio, filter or pan. Struck tones die away by themselves, while the flute, horn, strings
 * and bass use envelopes with a level to hold. Brass and Bowed build one voice each, which Horn
 * and Strings repeat slightly detuned and spread between left and right.
 */
using Kestrune.Engine.Audio.Synthesis;
using static Kestrune.Engine.Audio.Synthesis.Envelope;
using static Kestrune.Engine.Audio.Synthesis.Filter;
using static Kestrune.Engine.Audio.Synthesis.Wave;

namespace Kestrune.Content;

/// <summary>The instruments of the music and the jingles.</summary>
public static class Band
{
    // Two oscillators this far either side of the note beat gently against each other.
    private const float Sharp = 1.004f;
    /// <summary>
    /// These are ratios, so the beat quickens with pitch: at 440 Hz the pair sounds 441.76 and
    /// 438.24 and beats about 3.5 times a second.
    /// </summary>
    private const float Flat = 0.996f;

    public static readonly Instrument Marimba = new(
        new Tone(Sine, Struck(0.6f)),
        new Tone(Sine, Struck(0.16f), 0.4f, Ratio: 4),
        new Tone(Hiss, Struck(0.015f), 0.25f) { Filter = BandPass(2400) });

    /// <summary>
    /// Higher partials fade sooner, with 1.4, 0.7 and 0.25, and 5.4 is no whole multiple of the
    /// note, which gives a metallic edge.
    /// </summary>
    public static readonly Instrument Bell = new(
        new Tone(Sine, Struck(1.4f)) { Modulation = (3, 0.9f, 0.6f) },
        new Tone(Sine, Struck(0.7f), 0.25f, Ratio: 2 * Sharp) { Pan = -0.4f },
        new Tone(Sine, Struck(0.25f), 0.15f, Ratio: 5.4f) { Pan = 0.4f })
    { Room = 0.4f };

    public static readonly Instrument Harp = new(
        new Tone(Triangle, Struck(1.1f), 0.8f),
        new Tone(Saw, Struck(0.6f), 0.5f, Sharp) { Filter = LowPass(4200).SweptTo(600, 0.3f) })
    { Room = 0.3f };

    /// <summary>
    /// Both pitched tones carry the same vibrato, so the octave stays in step with the note; the
    /// hiss is a short breath at the start.
    /// </summary>
    public static readonly Instrument Flute = new(
        new Tone(Sine, new(0.035f, 0.5f, 0.75f, 0.18f)) { Vibrato = (0.14f, 5.2f), Modulation = (1, 0.7f, 3) },
        new Tone(Triangle, new(0.05f, 0.4f, 0.6f, 0.15f), 0.2f, Ratio: 2) { Vibrato = (0.14f, 5.2f) },
        new Tone(Hiss, new(0.015f, 0.15f, 0.15f), 0.14f) { Filter = BandPass(2800) })
    { Room = 0.35f };

    public static readonly Instrument Horn = new(Brass(Sharp, -0.25f), Brass(Flat, 0.25f)) { Room = 0.3f };

    /// <summary>
    /// The middle voice is in tune, and the outer two lean sharp and flat on opposite sides.
    /// </summary>
    public static readonly Instrument Strings = new(Bowed(Sharp, -0.7f), Bowed(1, 0), Bowed(Flat, 0.7f))
    {
        Room = 0.45f,
    };

    public static readonly Instrument Bass = new(
        new Tone(Sine, new(0.006f, 0.6f, 0.5f, 0.08f), 0.8f),
        new Tone(Saw, new(0.004f, 0.4f, 0.35f, 0.08f), 0.7f) { Filter = LowPass(1500).SweptTo(450, 0.18f) })
    { Room = 0.02f };

    /// <summary>Best around A1.</summary>
    public static readonly Instrument Kick = new(
        new Tone(Sine, Struck(0.32f)) { Glide = (24, 0.1f) },
        new Tone(Hiss, Struck(0.015f), 0.3f) { Filter = LowPass(3000) })
    { Room = 0.03f };

    /// <summary>Best around G3.</summary>
    public static readonly Instrument Snare = new(
        new Tone(Triangle, Struck(0.12f), 0.7f) { Glide = (6, 0.04f) },
        new Tone(Hiss, Struck(0.24f), 1.3f) { Filter = BandPass(3200, 0.6f) });

    public static readonly Instrument Shaker = new(
        new Tone(Hiss, new(0.006f, 0.08f)) { Filter = BandPass(8000, 1.2f) });

    /// <summary>
    /// The partials at 1.5 and 1.98 sit off the whole multiples, so the drum has a pitch without
    /// ringing like a string.
    /// </summary>
    public static readonly Instrument Timpani = new(
        new Tone(Sine, Struck(0.9f)) { Glide = (4, 0.12f) },
        new Tone(Sine, Struck(0.5f), 0.45f, Ratio: 1.5f),
        new Tone(Sine, Struck(0.35f), 0.3f, Ratio: 1.98f),
        new Tone(Hiss, Struck(0.07f), 0.9f) { Filter = LowPass(900) });

    public static readonly Instrument Cymbal = new(
        new Tone(Hiss, Struck(1.6f)) { Filter = BandPass(7500).SweptTo(5000, 1), Pan = -0.6f },
        new Tone(Hiss, Struck(1.3f)) { Filter = BandPass(9000), Pan = 0.6f });

    /// <summary>
    /// The filter opens from 600 to 2400 Hz as the note starts, so it brightens; the harp and the
    /// bass sweep theirs downward instead.
    /// </summary>
    private static Tone Brass(float ratio, float pan) => new(Saw, new(0.03f, 0.35f, 0.7f, 0.16f), 0.65f, ratio)
    {
        Filter = LowPass(600).SweptTo(2400, 0.09f),
        Glide = (-0.5f, 0.08f),
        Vibrato = (0.08f, 5.5f),
        Pan = pan,
    };

    private static Tone Bowed(float ratio, float pan) =>
        new(Saw, new(0.22f, 1, 0.8f, 0.6f), 0.5f, ratio) { Filter = LowPass(1500), Pan = pan };
}
