/*
 * Composes three short interface cues as lambdas that Sound keeps and runs when the score is
 * wanted; a field's name becomes its clip's address, Kill giving Audio/Kill_0, so a rename moves
 * the clip.
 */
using Kestrune.Engine.Audio.Synthesis;
using static Kestrune.Content.Band;
using static Kestrune.Content.Foley;

namespace Kestrune.Content;

/// <summary>The sounds of a match's announcements.</summary>
public static class HudSounds
{
    public static readonly Sound Kill = new(AudioEventCategory.UI, 0.65f, () => Hall
        .Play(Timpani, "D2").Play(Clang, "D5", gain: 0.5f).Phrase(Horn, "A3+D4 D4+A4 - - -", 0.08f, gain: 0.6f));

    /// <summary>
    /// The horn's held chord is its fourth step, at 3 × 0.08 = 0.24 s, which is why the cymbal and
    /// bell start there.
    /// </summary>
    public static readonly Sound Streak = new(AudioEventCategory.UI, 0.72f, () => Hall
        .Phrase(Timpani, "D2 D2 A2", 0.08f).Phrase(Horn, "D4 F4 A4 D4+A4+D5 - - - -", 0.08f, gain: 0.6f)
        .Play(Cymbal, "C4", 0.24f, gain: 0.35f).Play(Bell, "D6", 0.24f, gain: 0.35f));

    public static readonly Sound Omen = new(AudioEventCategory.UI, 0.6f, () => Hall
        .Play(Boom, "D2", gain: 0.6f).Phrase(Horn, "D3+A3 - - D#3+A#3 - - - -", 0.13f, gain: 0.7f).Play(
            Bell, "D4", gain: 0.5f));

    private static Score Hall => new() { RoomSeconds = 1.1f };
}
