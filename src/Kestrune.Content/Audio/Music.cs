/*
 * Writes four looping pieces of music as layers of text patterns. Each method creates a Song with
 * a tempo and a fixed number of bars, opens sections with a string of chords, adds tunes, figures
 * and beats to the open section, and returns the finished Score. Song keeps the current section as
 * state, so the order of the Section calls is the order in time, and a layer must be added before
 * the next section opens. The sections' chords have to add up to the bar count: more throws, fewer
 * leaves the loop's end empty.
 */
using Kestrune.Engine.Audio.Synthesis;
using static Kestrune.Content.Band;

namespace Kestrune.Content;

/// <summary>The looping pieces.</summary>
public static class Music
{
    /// <summary>
    /// The fields hold the methods themselves, so no score is written when the class loads. They
    /// must stay public, because SoundLibrary finds them through GetFields, and their names become
    /// addresses such as Audio/Start_0.
    /// </summary>
    public static readonly Sound Start = new(AudioEventCategory.Music, 0.7f, Overture);
    public static readonly Sound Menu = new(AudioEventCategory.Music, 0.7f, MarketDay);
    public static readonly Sound Matchmaking = new(AudioEventCategory.Music, 0.65f, AtTheGates);
    public static readonly Sound Arena = new(AudioEventCategory.Music, 0.55f, Skirmish);

    /// <summary>
    /// Figure divides a bar by the number of steps, so these four are beats: the whole chord on the
    /// first, held for the other three.
    /// </summary>
    private const string Held = "* - - -";

    /// <summary>The menu's theme, slow and wide.</summary>
    private static Score Overture() => new Song(beatsPerMinute: 84, bars: 8)
        .Section("C G F C Am Em F G")
        .Tune(Horn, """
            G4 - - - C5 - E5 - | D5 - - - B4 - - - | A4 - - - C5 - F5 - | E5 - - - - - . . |
            E5 - - - A5 - G5 E5 | G5 - - - E5 - B4 - | C5 - - - F5 - E5 C5 | D5 - - - - - . .
            """, 0.5f, octave: -1)
        .Figure(Harp, "G3", "0 2 3 4 5 4 3 2", 0.4f, pan: 0.35f)
        .Figure(Strings, "G4", Held, 0.13f)
        .Figure(Bass, "A1", "0 - - 0", 0.4f)
        .Beat(Timpani, "G2", "x... .... .... ....", 0.3f, fill: "x... .... oooo ooxx")
        .Beat(Shaker, "C4", "..o. x.o. ..o. x.o.", 0.15f, pan: -0.4f)
        .Crash(0.12f)
        .Score;

    private static Score MarketDay()
    {
        // Six bars, ending in a bar line so that a two-bar ending can be joined on. Tune counts
        // the pieces between bar lines, so without the last one the seventh bar would merge with
        // the sixth and Tune would throw.
        const string theme = """
            G4 - C5 - E5 - D5 C5 | D5 - - B4 G4 - - . | A4 - C5 - E5 - G5 E5 | E5 - - D5 B4 - - . |
            A4 - C5 - F5 - E5 D5 | E5 - G5 - C5 - - E5 |
            """;
        // Both endings make the theme up to eight bars: this one stops on D5 over G and stays
        // open, the answer below comes to rest on C5 over C.
        const string question = theme + "D5 - F5 - E5 D5 C5 - | D5 - - - - - . .";
        const string answer = theme + "D5 - F5 E5 D5 - B4 - | C5 - - - - - . .";
        const string bridge = """
            A5 - - G5 F5 - C5 - | G5 - - F5 D5 - B4 - | E5 - G5 - B5 - G5 - | A5 - - - E5 - - . |
            F5 - A5 - C6 - A5 F5 | G5 - - E5 C5 - E5 - | F#5 - A5 - D5 - F#5 - | G5 - - - D5 - B4 -
            """;

        // Three strolls of eight chords fill the 24 bars, a loop of 24 × 240 / 108 = 53.3 s.
        var song = new Song(beatsPerMinute: 108, bars: 24);
        Stroll("C G Am Em F C Dm G").Tune(Marimba, question, 0.8f).Tune(Harp, question, 0.3f, pan: -0.3f);
        Stroll("C G Am Em F C G C").Tune(Flute, answer, 0.4f).Tune(Bell, answer, 0.1f, pan: 0.4f, octave: 1)
            .Figure(Strings, "E3", Held, 0.1f);
        Stroll("F G Em Am F C D G").Tune(Flute, bridge, 0.35f).Tune(Horn, bridge, 0.25f, pan: -0.3f, octave: -1)
            .Figure(Strings, "G3", Held, 0.12f)
            .Figure(Marimba, "C4", "0 2 3 2 4 2 3 2", 0.2f, pan: -0.5f)
            .Crash(0.15f);
        return song.Score;

        // Opens a section and lays down its accompaniment, so each call also moves the song on by
        // eight bars. Figures follow the chords: with A1 as the lowest note, step 0 is C2 on a C
        // chord and G2 on a G chord. The snare's fill replaces its usual hits in the eighth bar
        // only.
        Song Stroll(string chords) => song.Section(chords)
            .Figure(Bass, "A1", "0 - . 0 2 - 3 2", 0.55f)
            .Figure(Harp, "G3", ". * . * . * . *", 0.24f, pan: 0.4f)
            .Beat(Kick, "A1", "X... ..o. X... ....", 0.6f)
            .Beat(Snare, "G3", ".... x... .... x...", 0.35f, fill: ".... x... ..o. xoxx")
            .Beat(Shaker, "C4", "x.Xo x.X. x.Xo x.Xo", 0.24f, pan: -0.4f);
    }

    /// <summary>
    /// At 120 beats a minute a bar lasts 2 s and the loop 16 s. The strings' lowest note is G#3, so
    /// an E chord is voiced G#3, B3, E4 and an A minor chord A3, C4, E4, close to each other.
    /// </summary>
    private static Score AtTheGates() => new Song(beatsPerMinute: 120, bars: 8)
        .Section("Am Am F F Dm Dm E E")
        .Tune(Marimba, """
            A4 . C5 . E5 . . D5 | C5 . B4 . A4 . . . | A4 . C5 . F5 . . E5 | C5 . D5 . C5 . . . |
            D5 . F5 . A5 . . G5 | F5 . E5 . D5 . . . | E5 . G#5 . B5 . . A5 | G#5 . E5 . B4 . . .
            """, 0.75f)
        .Figure(Harp, "D3", "0 2 3 2 0 2 4 2", 0.3f, pan: 0.4f)
        .Figure(Strings, "G#3", Held, 0.12f)
        .Figure(Bass, "A1", "0 . . 0 . . 0 .", 0.6f)
        .Beat(Kick, "A1", "X... .... x... ....", 0.45f)
        .Beat(Foley.Knock, "E6", "x... o... x... o...", 0.2f, pan: -0.5f)
        .Beat(Snare, "G3", ".... ..oo x... ..o.", 0.3f, fill: "o.oo o.oo xoxo xxxx")
        .Score;

    private static Score Skirmish()
    {
        const string march = "Dm Dm Bb C Dm Dm Gm A";
        const string call = """
            D4 - - A4 A4 - G4 A4 | F4 - E4 F4 D4 - - . | D4 - - Bb4 Bb4 - A4 Bb4 | C5 - G4 - E4 - G4 - |
            D4 - - A4 A4 - G4 A4 | D5 - C5 D5 A4 - - . | Bb4 - A4 G4 D5 - Bb4 G4 | A4 - - - C#5 - E5 -
            """;
        const string charge = """
            F5 - - - D5 - F5 - | C5 - - - A4 - C5 - | E5 - - G5 E5 - C5 - | D5 - - - - - A4 - |
            Bb4 - D5 - F5 - G5 F5 | A5 - - - F5 - C5 - | G5 - F5 - D5 - Bb4 - | A4 - C#5 - E5 - - .
            """;

        // Three drives and the lull, eight bars each, fill the 32 bars, a loop of 54.9 s. A
        // section added or lengthened needs a higher count here, or Section throws.
        var song = new Song(beatsPerMinute: 140, bars: 32);
        Drive(march).Tune(Horn, call, 0.55f).Crash(0.25f);
        Drive(march).Tune(Horn, call, 0.5f).Tune(Flute, call, 0.25f, pan: 0.3f, octave: 1)
            .Figure(Strings, "F3", Held, 0.12f);
        Drive("Bb F C Dm Bb F Gm A").Tune(Horn, charge, 0.5f).Tune(Bell, charge, 0.15f, pan: 0.4f, octave: 1)
            .Figure(Horn, "F3", "* - . * - . * -", 0.17f, pan: -0.3f)
            .Figure(Strings, "D4", Held, 0.12f)
            .Crash(0.25f);

        // A lull, so that a long match does not wear on the ear.
        song.Section(march).Tune(Marimba, call, 0.7f, octave: 1)
            .Figure(Strings, "F3", Held, 0.15f)
            .Figure(Bass, "A1", "0 - . 0 - . 0 -", 0.45f)
            .Beat(Timpani, "D2", "X... ..x. .... x...", 0.4f, fill: "....")
            .Beat(Snare, "G3", ".... .... .... o.oo", 0.4f, fill: "o.oo o.oo xxxx XXXX")
            .Beat(Shaker, "C4", "x.o. x.o. x.o. x.o.", 0.2f, pan: -0.4f);
        return song.Score;

        // The harp's sixteen steps make sixteenths where the bass's eight make eighths, since a
        // figure always fills one bar. The lull calls Section directly to do without this
        // accompaniment.
        Song Drive(string chords) => song.Section(chords)
            .Figure(Bass, "A1", "0 0 3 0 0 3 0 2", 0.45f)
            .Figure(Harp, "G3", "0 2 3 2 0 2 3 4 0 2 3 2 4 3 2 3", 0.18f, pan: 0.45f)
            .Beat(Kick, "A1", "X... ..x. X... ..o.", 0.6f)
            .Beat(Snare, "G3", ".... X... .... X..o", 0.42f, fill: ".... X..o x.xx XxXX")
            .Beat(Shaker, "C4", "xoXo xoXo xoXo xoXo", 0.18f, pan: -0.4f);
    }
}
