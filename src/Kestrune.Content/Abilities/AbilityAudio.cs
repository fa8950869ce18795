/*
 * Defines each ability sound as a static field: a volume and a function that composes a score from
 * the voices of Band and Foley. Of turns these into a Sound in the Abilities category and names it
 * after the field. Air and Gravel are shared building blocks for sweeps and debris. The volume,
 * from 0.22 for Drip and Fade to 0.9 for Explosion, sets sounds against each other, while gain
 * balances the voices within one.
 */
using System.Runtime.CompilerServices;
using Kestrune.Engine.Audio.Synthesis;
using static Kestrune.Content.Band;
using static Kestrune.Content.Foley;

namespace Kestrune.Content.Abilities;

/// <summary>What abilities sound like. Their notes are in D, like the arena's music.</summary>
public static class AbilityAudio
{
    // Winding up.
    public static readonly Sound Gather = Of(0.35f, score => score
        .Air(600, 4500, 0.3f).Phrase(Sparkle, "D6 F6 A6", 0.07f, gain: 0.3f));
    /// <summary>
    /// The air climbs, here from 300 to 1600, as it does in Gather, Crackle and Inhale. A new
    /// wind-up should rise too if it is to match them.
    /// </summary>
    public static readonly Sound Kindle = Of(0.4f, score => score
        .Air(300, 1600, 0.3f).Rhythm(Rustle(3500, 0.03f), "C4", "x.Xo.x", 0.04f));
    public static readonly Sound Crackle = Of(0.4f, score => score
        .Air(2000, 8000, 0.4f).Phrase(Zap, "D5 F5 A5 D6", 0.09f, gain: 0.25f));
    public static readonly Sound Inhale = Of(0.4f, score => score
        .Air(500, 2200, 0.28f).Play(Thud, "A2", 0.2f, gain: 0.3f));
    public static readonly Sound Fuse = Of(0.3f, score => score
        .Play(Knock, "A5").Rhythm(Rustle(7000, 0.1f), "C4", "Xxxxoo", 0.07f));

    // Fire and force.
    public static readonly Sound FireWhoosh = Of(0.6f, score => score
        .Air(1800, 350, 0.5f).Play(Thud, "D2", gain: 0.6f));
    /// <summary>
    /// The air falls, from 2500 to 500, like FireWhoosh and unlike the wind-ups. Ignite goes the
    /// other way, from 250 up to 1800.
    /// </summary>
    public static readonly Sound FireBlast = Of(0.75f, score => score.Play(Boom, "D2").Air(2500, 500, 0.4f));
    public static readonly Sound Ignite = Of(0.6f, score => score
        .Air(250, 1800, 0.45f).Play(Roar(700), "C3", hold: 0.5f).Play(Thud, "A1"));
    /// <summary>
    /// The roar is held three times as long as the buzz, 2.1 against 0.7, and the two low voices
    /// are kept under it by a gain of 0.4.
    /// </summary>
    public static readonly Sound DragonRoar = Of(0.7f, score => score
        .Play(Roar(1100), "C3", hold: 2.1f).Play(Buzz, "D2", hold: 0.7f, gain: 0.4f).Play(Boom, "A1", gain: 0.4f));
    public static readonly Sound Sizzle = Of(0.3f, score => score
        .Play(Rustle(5500, 0.22f), "C4").Play(Pop, "D3", gain: 0.4f));
    /// <summary>
    /// The gravel is placed at 0.2 instead of the usual 0, so debris follows the boom.
    /// </summary>
    public static readonly Sound Explosion = Of(0.9f, score => score.Play(Boom, "A1").Gravel(at: 0.2f));
    public static readonly Sound Thunder = Of(0.85f, score => score
        .Play(Zap, "A3").Play(Rustle(6000, 0.12f), "C4").Play(Boom, "F1", 0.06f));
    public static readonly Sound HeavyHit = Of(0.7f, score => score.Play(Timpani, "D2").Play(Clang, "D4", gain: 0.5f));
    public static readonly Sound Lob = Of(0.45f, score => score.Air(700, 2400, 0.3f).Play(Pop, "A3", gain: 0.5f));
    public static readonly Sound Splat = Of(0.6f, score => score
        .Play(Rustle(1200, 0.3f), "C4").Phrase(Pop, "A3 F3 D3", 0.06f));
    public static readonly Sound Drip = Of(0.22f, score => score
        .Phrase(Pop, "F4 D4", 0.05f).Play(Rustle(2000, 0.08f), "C4", gain: 0.4f));
    /// <summary>
    /// G sharp lies a tritone from D, outside the D minor chord that Gather and Crackle spell out,
    /// which makes the clangs grate.
    /// </summary>
    public static readonly Sound Shackle = Of(0.6f, score => score
        .Phrase(Clang, "G#5 D5 G#4", 0.06f).Play(Zap, "D3", gain: 0.5f));

    // Stone and earth.
    public static readonly Sound Quake = Of(0.8f, score => score
        .Phrase(Thud, "D2 F2 A1", 0.07f).Play(Boom, "D1", gain: 0.5f).Gravel());
    public static readonly Sound Petrify = Of(0.65f, score => score
        .Gravel().Play(Thud, "D2", 0.2f).Play(Bell, "D3", 0.2f, gain: 0.4f));
    public static readonly Sound Crumble = Of(0.5f, score => score.Phrase(Knock, "A3 D4 F3 C4 D3", 0.06f).Gravel());
    public static readonly Sound Summon = Of(0.75f, score => score
        .Phrase(Horn, "D3+A3 - D3+D4 - -", 0.14f, gain: 0.5f).Play(Timpani, "D2").Gravel());
    public static readonly Sound Dig = Of(0.5f, score => score
        .Play(Thud, "F2").Play(Clang, "A3", gain: 0.3f).Play(Rustle(700, 0.25f), "C4"));
    public static readonly Sound Arm = Of(0.35f, score => score
        .Phrase(Knock, "D5 D5", 0.07f).Play(Sparkle, "A6", 0.14f, gain: 0.5f));

    // Boosts.
    public static readonly Sound Empower = Of(0.6f, score => score
        .Phrase(Horn, "D3 A3+D4 -", 0.1f).Play(Timpani, "D2", gain: 0.7f));
    public static readonly Sound Quicken = Of(0.55f, score => score
        .Phrase(Marimba, "D5 F5 A5 D5 F5 A5 D6", 0.04f).Air(1200, 6000, 0.3f));
    public static readonly Sound Screech = Of(0.45f, score => score
        .Phrase(Flute, "A6 - G6 F6 E6", 0.06f).Air(3000, 900, 0.4f));
    public static readonly Sound Heartbeat = Of(0.75f, score => score
        .Rhythm(Thud, "D2", "Xx..Xx", 0.12f).Play(Buzz, "D2", hold: 0.4f, gain: 0.3f));
    /// <summary>
    /// F sharp turns the chord into D major, where Gather, Crackle and Quicken use the F natural of
    /// D minor.
    /// </summary>
    public static readonly Sound Hymn = Of(0.55f, score => score
        .Phrase(Strings, "D4+F#4+A4 - -", 0.18f, gain: 0.6f).Play(Bell, "D6", gain: 0.5f));
    /// <summary>
    /// F, A and C form F major, the relative major of D minor: brighter, yet still in key with the
    /// rest.
    /// </summary>
    public static readonly Sound Soothe = Of(0.55f, score => score
        .Phrase(Harp, "F4 A4 C5 F5 A5", 0.06f).Play(Bell, "C6", 0.3f, gain: 0.3f));
    public static readonly Sound Mend = Of(0.25f, score => score
        .Phrase(Sparkle, "F6 C7", 0.06f).Play(Pop, "F5", gain: 0.4f));
    public static readonly Sound ShieldUp = Of(0.55f, score => score
        .Play(Pop, "D3").Phrase(Bell, "D4+A4 A5", 0.08f, gain: 0.6f));
    /// <summary>
    /// Falls from A6 to D6, answering ShieldUp, whose bells climb to A5.
    /// </summary>
    public static readonly Sound ShieldDown = Of(0.4f, score => score
        .Play(Pop, "A4").Phrase(Sparkle, "A6 F6 D6", 0.04f, gain: 0.5f));
    public static readonly Sound Fade = Of(0.22f, score => score
        .Air(2400, 500, 0.3f).Phrase(Harp, "A4 D4", 0.08f, gain: 0.3f));

    // Coming and going.
    public static readonly Sound Gust = Of(0.6f, score => score.Air(500, 5000, 0.35f).Play(Thud, "A2", gain: 0.4f));
    public static readonly Sound Warp = Of(0.6f, score => score
        .Play(Zap, "D5", gain: 0.4f).Phrase(Sparkle, "D7 A6 D6 A6 D7", 0.04f).Play(Pop, "D4"));
    public static readonly Sound Vanish = Of(0.5f, score => score
        .Air(5000, 700, 0.5f).Phrase(Sparkle, "A6 G6 D#6 C#6", 0.07f, gain: 0.3f));
    /// <summary>
    /// The air rises from 700 to 4000, roughly undoing Vanish, which falls from 5000 to 700.
    /// </summary>
    public static readonly Sound Reappear = Of(0.4f, score => score.Air(700, 4000, 0.2f).Play(Pop, "A4", 0.12f));

    /// <summary>
    /// The compiler fills in name with the field being initialised, so Gather becomes AbilityGather
    /// and renaming a field renames its sound. Call this straight from the initialiser: through a
    /// helper, the helper's name would be taken. The score is composed inside a delegate, from a
    /// new Score at each run.
    /// </summary>
    private static Sound Of(float volume, Func<Score, Score> compose, [CallerMemberName] string name = "") =>
        new(AudioEventCategory.Abilities, volume, () => compose(new Score()), $"Ability{name}");

    /// <summary>
    /// The note is fixed at C4, so sweeps differ only in their two ends and their length.
    /// </summary>
    private static Score Air(this Score score, float from, float to, float seconds) =>
        score.Play(Whoosh(from, to, seconds), "C4");

    /// <summary>
    /// Explosion, Quake, Petrify, Crumble and Summon share this pattern, so a change here alters
    /// all five. Callers choose only where it is placed; its gain stays at 0.7.
    /// </summary>
    private static Score Gravel(this Score score, float at = 0) =>
        score.Rhythm(Rustle(800, 0.09f), "C4", "XxXx.xo.o", 0.05f, at, gain: 0.7f);
}
