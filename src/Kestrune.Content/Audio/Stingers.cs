/*
 * Composes four one-shot cues in the music category, which makes Sound play them flat, in tune and
 * at high priority. Three of them begin with RunUp, a drum roll of 0.8 s, and place their first
 * notes at 0.8 s to land as it ends. Lengthening the roll therefore means moving those starts and
 * the later accents counted from them.
 */
using Kestrune.Engine.Audio.Synthesis;
using static Kestrune.Content.Band;
using static Kestrune.Content.Foley;

namespace Kestrune.Content;

/// <summary>Short cues that take over from the music. They fade in over a second, hence their run-ups.</summary>
public static class Stingers
{
    private const AudioEventCategory Cue = AudioEventCategory.Music;

    /// <summary>Ends on the dominant of the arena's music.</summary>
    public static readonly Sound RevealArena = new(Cue, 0.8f, () => RunUp("A2")
        .Phrase(Horn, "D4+A4 - D4+A4 F4+D5 - F4+D5 A4+C#5+E5 - - - - - -", 0.14f, at: 0.8f, gain: 0.55f)
        .Phrase(Bass, "D2 - . Bb1 - . A1 - - - - - -", 0.14f, at: 0.8f)
        .Phrase(Timpani, "D2 . . D2 . . A2", 0.14f, at: 0.8f)
        .Play(Cymbal, "C4", 1.64f, gain: 0.4f));

    /// <summary>
    /// The final chord is step 12 of the horns, bass and timpani, at 0.8 + 12 × 0.13 = 2.36 s,
    /// where the cymbal and sparkle join.
    /// </summary>
    public static readonly Sound Win = new(Cue, 0.9f, () => RunUp("G2")
        .Phrase(Horn, "G4 C5 E5 G5 - E5 F5 - - G5 - - C6 - - - - - - - - -", 0.13f, at: 0.8f, gain: 0.8f)
        .Phrase(Horn, "C4+E4 - - C4+E4 - - C4+Ab4 - - D4+Bb4 - - E4+G4+C5 - - - - - - - - -", 0.13f, 0.8f, 0.4f)
        .Phrase(Bass, "C2 - - C2 - - F2 - - Bb1 - - C2 - - - - - - - - -", 0.13f, at: 0.8f)
        .Phrase(Timpani, "C2 . . C2 . . F2 . . G2 G2 G2 C2", 0.13f, at: 0.8f)
        .Phrase(Sparkle, "C6 E6 G6 C7 E7 G7 E7 C7", 0.08f, at: 2.36f, gain: 0.25f)
        .Play(Cymbal, "C4", 2.36f, gain: 0.5f));

    /// <summary>
    /// Has no roll and starts at once. Strings, flute and harp share a step of 0.24 s and all reach
    /// the closing D on step 9, at 2.16 s.
    /// </summary>
    public static readonly Sound Defeat = new(Cue, 0.7f, () => new Score { RoomSeconds = 1.2f }
        .Phrase(Strings, "D3+F3+A3 - - - - D3+G3+Bb3 - C#3+E3+A3 - D3+F3+A3 - - - -", 0.24f, gain: 0.3f)
        .Phrase(Flute, ". . . A4 F4 G4 - E4 - D4 - - - -", 0.24f, gain: 0.7f)
        .Phrase(Harp, "D3 A3 D4 . . G2 . A2 . D2+D3", 0.24f, gain: 0.7f));

    public static readonly Sound Eliminated = new(Cue, 0.75f, () => RunUp("D2")
        .Play(Boom, "A1", 0.8f, gain: 0.8f)
        .Phrase(Horn, "D4+A4 - C#4+G#4 - C4+G4 - A3+D4+F4 - - - - -", 0.17f, at: 0.8f, gain: 0.5f)
        .Phrase(Bell, "D4 . . . . . D3", 0.17f, at: 0.8f, gain: 0.6f));

    /// <summary>
    /// Both rolls last 0.8 s: eight timpani hits of 0.1 s and sixteen snare steps of 0.05 s, as the
    /// spaces only group them. The given pitch tunes the timpani to the cue that follows.
    /// </summary>
    private static Score RunUp(Pitch drum) => new Score { RoomSeconds = 0.7f }
        .Rhythm(Timpani, drum, "oooo xxxX", 0.1f, gain: 0.6f)
        .Rhythm(Snare, "G3", "..oo oooo oxxx xxXX", 0.05f, gain: 0.35f);
}
