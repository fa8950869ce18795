/*
 * Composes the interface's clicks, jingles and toasts, and one looping flame. Each field gives
 * Sound a volume and a lambda that builds a new Score; Sound runs it when a clip is made and takes
 * the field's name as the address. Entries in the Screen category play flat, at high priority and
 * in tune unless they set PitchSpread, while Flame's category makes it a sound in the world.
 * SoundLibrary collects the public fields, so a sound made private would no longer be registered.
 */
using Kestrune.Engine.Audio.Synthesis;
using static Kestrune.Content.Band;
using static Kestrune.Content.Foley;

namespace Kestrune.Content;

/// <summary>The interface's sounds. Their notes are in C major, like the menu's music.</summary>
public static class Sounds
{
    private const AudioEventCategory Screen = AudioEventCategory.UI;

    /// <summary>
    /// The initializer runs after the constructor, which sets the spread to 0 for interface sounds,
    /// so this click may stray by a semitone from one play to the next.
    /// </summary>
    public static readonly Sound Hover = new(Screen, 0.12f, () => Dry.Play(Knock, "G6")) { PitchSpread = 1 };

    public static readonly Sound Tap = new(Screen, 0.55f, () => Dry.Play(Pop, "G5").Play(Knock, "C5", gain: 0.6f))
    {
        PitchSpread = 0.7f,
    };

    public static readonly Sound Back = new(Screen, 0.5f, () =>
        Dry.Phrase(Pop, "E5 C5", 0.06f).Play(Knock, "G4", gain: 0.5f));

    public static readonly Sound Toggle = new(Screen, 0.45f, () =>
        Dry.Phrase(Knock, "G5 C6", 0.045f).Play(Pop, "C5", gain: 0.4f));

    /// <summary>
    /// The marimba's closing chord is its third step, at 2 × 0.06 = 0.12 s, and the sparkle starts
    /// with it.
    /// </summary>
    public static readonly Sound Confirm = new(Screen, 0.6f, () => new Score()
        .Play(Thud, "C3", gain: 0.6f).Phrase(Marimba, "C5 G5 C6+E6", 0.06f).Play(Sparkle, "G6", 0.12f, gain: 0.3f));

    public static readonly Sound Denied = new(Screen, 0.5f, () =>
        Dry.Phrase(Buzz, "E3 C3 -", 0.1f).Play(Thud, "C2", gain: 0.6f));

    /// <summary>
    /// Open and Close mirror each other: the harp plays G4 C5 here and C5 G4 there, one step of
    /// 0.05 s after the whoosh starts.
    /// </summary>
    public static readonly Sound Open = new(Screen, 0.35f, () =>
        new Score().Play(Whoosh(700, 3200, 0.2f), "C4").Phrase(Harp, ". G4 C5", 0.05f, gain: 0.3f));

    public static readonly Sound Close = new(Screen, 0.3f, () =>
        new Score().Play(Whoosh(2600, 600, 0.18f), "C4").Phrase(Harp, ". C5 G4", 0.05f, gain: 0.25f));

    /// <summary>
    /// Three variants a whole tone apart: 0 knocks on C6, 1 on D6, 2 on E6. The cast matters,
    /// because a plain string plus a number would be joined as text, "C62" for variant 1.
    /// </summary>
    public static readonly Sound CountUp = new(Screen, 0.25f, 3, variant =>
        Dry.Play(Knock, (Pitch)"C6" + 2 * variant).Play(Pop, "G6", gain: 0.4f));

    public static readonly Sound CountDown = new(Screen, 0.25f, 3, variant =>
        Dry.Play(Knock, (Pitch)"G4" + 2 * variant).Play(Thud, "G3", gain: 0.3f));

    public static readonly Sound Coins = new(Screen, 0.5f, () =>
        new Score().Phrase(Sparkle, "G6 C7 E6 G6 C7 E7", 0.05f).Phrase(Clang, "C6 . G6", 0.05f, gain: 0.3f));

    /// <summary>
    /// The harp's five notes last 5 × 0.055 = 0.275 s, so the bell comes in just as the run ends. A
    /// change to the harp's step or length means moving the later starts too.
    /// </summary>
    public static readonly Sound Reward = new(Screen, 0.65f, () => Hall
        .Phrase(Harp, "C4 G4 C5 E5 G5", 0.055f)
        .Phrase(Bell, "C6+G6", 0.3f, at: 0.27f, gain: 0.6f)
        .Phrase(Sparkle, "E7 C7 G7", 0.08f, at: 0.35f, gain: 0.2f));

    /// <summary>
    /// Timpani, cymbal and sparkle all start at 0.3 s, together with the horn's full chord on its
    /// fourth step.
    /// </summary>
    public static readonly Sound LevelUp = new(Screen, 0.75f, () => Hall
        .Phrase(Horn, "G4 C5 E5 C5+E5+G5 - - - - -", 0.1f, gain: 0.6f)
        .Phrase(Sparkle, "C6 E6 G6 C7 E7 G7", 0.06f, at: 0.3f, gain: 0.3f)
        .Play(Timpani, "C2", 0.3f).Play(Cymbal, "C4", 0.3f, gain: 0.3f));

    public static readonly Sound MatchFound = new(Screen, 0.7f, () => Hall
        .Phrase(Horn, "E4+A4 . A4+E5 - - - -", 0.09f, gain: 0.7f)
        .Phrase(Timpani, "E2 . A2", 0.09f).Play(Bell, "A5", 0.18f, gain: 0.5f));

    public static readonly Sound ToastNeutral = new(Screen, 0.5f, () =>
        new Score().Play(Whoosh(900, 2600, 0.15f), "C4", gain: 0.6f).Phrase(Marimba, ". A4 D5+A5", 0.07f));

    public static readonly Sound ToastPositive = new(Screen, 0.6f, () =>
        Hall.Phrase(Bell, "F5 A5 C6+F6", 0.08f).Phrase(Harp, "F3 C4 F4", 0.08f));

    /// <summary>
    /// The horn's chord and the thud both fall by a semitone on the third step, 0.18 s in.
    /// </summary>
    public static readonly Sound ToastNegative = new(Screen, 0.6f, () =>
        Hall.Phrase(Horn, "A3+D4 - G#3+C#4 - - -", 0.09f).Phrase(Thud, "D2 . C#2", 0.09f));

    public static readonly Sound ToastMajor = new(Screen, 0.75f, () => Hall
        .Phrase(Horn, "D4+A4 D4+A4 D4+A4+D5 - - - - -", 0.1f, gain: 0.6f)
        .Phrase(Timpani, "A2 A2 D2", 0.1f).Play(Cymbal, "C4", 0.2f, gain: 0.4f));

    public static readonly Sound ToastCountdown = new(Screen, 0.6f, () =>
        new Score().Play(Marimba, "A5").Play(Knock, "A4", gain: 0.7f).Play(Timpani, "A2", gain: 0.5f));

    /// <summary>For loops: a fire that roars and crackles.</summary>
    public static readonly Sound Flame = new(AudioEventCategory.Abilities, 0.4f, () =>
        new Score { LoopLength = 2.4f }
            .Phrase(Roar(450), "C3 - - - D3 - - - E3 - - -", 0.2f)
            .Rhythm(Rustle(3500, 0.03f), "C4", "x..o.X...o..x.o....X.o.x..o...x.", 0.075f, gain: 1, pan: -0.3f)
            .Rhythm(Rustle(1400, 0.05f), "C4", "..x....o.x...X..o...x..o", 0.1f, gain: 1, pan: 0.3f));

    public static CountingSoundPlayer.Settings Counting =>
        new() { incrementSound = CountUp, decrementSound = CountDown };

    /// <summary>
    /// Dry and Hall are properties so that each use starts a new Score. The calls add to the score
    /// they are made on, so a shared one would gather the notes of several sounds.
    /// </summary>
    private static Score Dry => new() { RoomSeconds = 0.15f };
    private static Score Hall => new() { RoomSeconds = 1 };
}
