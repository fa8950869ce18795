using Kestrune.Engine.Audio.Synthesis;
using static Kestrune.Engine.Audio.Synthesis.Envelope;
using static Kestrune.Engine.Audio.Synthesis.Filter;
using static Kestrune.Engine.Audio.Synthesis.Wave;

namespace Kestrune.Content;

/// <summary>Noises to build effects from. Most effects are two or three of these and a note from the band.</summary>
public static class Foley
{
    /// <summary>A wooden tick. Best around C5 to C7.</summary>
    public static readonly Instrument Knock = new(
        new Tone(Sine, Struck(0.07f)) { Modulation = (2.7f, 1.5f, 0.04f) },
        new Tone(Hiss, Struck(0.02f), 0.6f) { Filter = BandPass(3000) })
    { Room = 0.08f };

    /// <summary>A bubble or a drop. Best around C5.</summary>
    public static readonly Instrument Pop = new(
        new Tone(Sine, Struck(0.16f)) { Glide = (-14, 0.09f) },
        new Tone(Triangle, Struck(0.07f), 0.25f, Ratio: 2) { Glide = (-14, 0.09f) })
    { Room = 0.1f };

    /// <summary>A blow, a step or a landing. Best around C2 to C3.</summary>
    public static readonly Instrument Thud = new(
        new Tone(Triangle, Struck(0.22f)) { Glide = (16, 0.09f) },
        new Tone(Hiss, Struck(0.1f), 1.2f) { Filter = LowPass(2600).SweptTo(300, 0.08f) })
    { Room = 0.08f };

    /// <summary>Struck metal: blades around C6, armour and anvils around C4.</summary>
    public static readonly Instrument Clang = new(
        new Tone(Sine, Struck(0.55f)) { Modulation = (1.41f, 2.5f, 0.5f) },
        new Tone(Sine, Struck(0.3f), 0.4f, Ratio: 2.76f),
        new Tone(Hiss, Struck(0.04f), 0.7f) { Filter = HighPass(3000) });

    /// <summary>An explosion. Best around A1.</summary>
    public static readonly Instrument Boom = new(
        new Tone(Sine, Struck(0.9f)) { Glide = (18, 0.3f) },
        new Tone(Hiss, Struck(1.2f), 1.8f) { Filter = LowPass(3500).SweptTo(180, 0.7f), Pan = -0.4f },
        new Tone(Hiss, Struck(0.8f), 1.5f) { Filter = LowPass(1800).SweptTo(120, 0.6f), Pan = 0.4f });

    /// <summary>A falling electric bolt. Best around C4.</summary>
    public static readonly Instrument Zap = new(
        new Tone(Saw, Struck(0.35f), 0.7f) { Glide = (26, 0.25f), Vibrato = (5, 47), Filter = LowPass(6000) },
        new Tone(Hiss, Struck(0.2f), 0.6f) { Filter = BandPass(6000, 2).SweptTo(1800, 0.2f) });

    /// <summary>A glint of magic or gold. Best around C6 to C7.</summary>
    public static readonly Instrument Sparkle = new(
        new Tone(Sine, Struck(0.5f)) { Modulation = (2, 0.8f, 0.2f), Pan = -0.3f },
        new Tone(Sine, Struck(0.4f), 0.5f, Ratio: 1.007f) { Pan = 0.5f })
    { Room = 0.5f };

    /// <summary>A soft refusal, held. Best around C3.</summary>
    public static readonly Instrument Buzz = new(
        new Tone(Square, new(0.005f, 0.2f, 0.5f), 0.6f) { Glide = (2, 0.1f), Filter = LowPass(1400) },
        new Tone(Saw, new(0.005f, 0.2f, 0.5f), 0.5f, Ratio: 1.02f) { Filter = LowPass(900) })
    { Room = 0.08f };

    /// <summary>Moving air, whose band of hertz sweeps as it passes: swings, throws, panels.</summary>
    public static Instrument Whoosh(float from, float to, float seconds) => new(
        new Tone(Hiss, new(seconds * 0.35f, seconds)) { Filter = BandPass(from, 1.6f).SweptTo(to, seconds) },
        new Tone(Hiss, new(seconds * 0.45f, seconds), 0.8f) { Filter = LowPass(from / 2).SweptTo(to / 2, seconds) });

    /// <summary>A burst of noise around a band of hertz: leaves at 5000, water at 1500, gravel at 700.</summary>
    public static Instrument Rustle(float hertz, float seconds) => new(
        new Tone(Hiss, new(0.008f, seconds)) { Filter = BandPass(hertz * 1.3f).SweptTo(hertz * 0.7f, seconds) });

    /// <summary>Steady noise below a pitch in hertz, held: fire, wind, a storm.</summary>
    public static Instrument Roar(float hertz) => new(
        new Tone(Hiss, new(0.3f, 1, 1, 0.9f)) { Filter = LowPass(hertz), Pan = -0.5f },
        new Tone(Hiss, new(0.3f, 1, 1, 0.9f), 0.5f) { Filter = BandPass(hertz * 1.5f), Pan = 0.5f });
}
