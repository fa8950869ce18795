using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Audio.Synthesis;

/// <summary>
/// Notes on instruments, from a single effect to a piece of music. Writing it is cheap; the work is in
/// <see cref="Render"/>, which brings every score to the same loudness.
/// </summary>
public sealed class Score
{
    public const float HighestPeak = 0.89f;

    // The root mean square of the loudest quarter of a second.
    private const float Loudness = 0.2f;
    private const int LoudnessWindow = AudioClip.SampleRate / 4;

    private readonly List<Note> _notes = [];

    /// <summary>When set, it is exactly this many seconds, and what rings past the end sounds at the start.</summary>
    public float? LoopLength { get; init; }

    /// <summary>How long the reverberation lasts.</summary>
    public float RoomSeconds { get; init; } = 0.4f;

    public float Length => LoopLength ?? RingsUntil;

    private float RingsUntil =>
        _notes.Select(note => note.At + note.Instrument.LengthFor(note.Hold)).DefaultIfEmpty().Max() + RoomSeconds;

    /// <param name="at">When it starts, in seconds.</param>
    /// <param name="hold">How long it is held; instruments that are struck ring out regardless.</param>
    public Score Play(
        Instrument instrument, Pitch pitch, float at = 0, float hold = 0.2f, float gain = 1, float pan = 0)
    {
        _notes.Add(new Note(instrument, pitch, at, hold, Panned(pan) * gain));
        return this;
    }

    /// <summary>
    /// Plays steps separated by spaces: a note, notes joined by "+", "-" to hold on or "." to rest. "|" is for the eye.
    /// </summary>
    /// <param name="step">Seconds from each step to the next.</param>
    /// <param name="shift">Semitones added to every note.</param>
    public Score Phrase(
        Instrument instrument, string steps, float step, float at = 0, float gain = 1, float pan = 0, float shift = 0)
    {
        var tokens = steps.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "-" or ".")
                continue;
            var held = 1 + tokens.Skip(i + 1).TakeWhile(token => token == "-").Count();

            // A small gap lets repeated notes speak.
            foreach (Pitch pitch in tokens[i].Split('+'))
                Play(instrument, pitch + shift, at + i * step, (held - 0.15f) * step, gain, pan);
        }

        return this;
    }

    /// <summary>Plays one step a letter: "X" hard, "x" medium, "o" soft, "." not at all. Spaces are skipped.</summary>
    public Score Rhythm(
        Instrument instrument, Pitch pitch, string hits, float step, float at = 0, float gain = 1, float pan = 0)
    {
        foreach (var (index, hit) in hits.Where(letter => letter != ' ').Index())
        {
            var force = hit switch
            {
                'X' => 1,
                'x' => 0.65f,
                'o' => 0.35f,
                '.' => 0,
                _ => throw new FormatException($"'{hit}' is not a hit."),
            };
            if (force > 0)
                Play(instrument, pitch, at + index * step, step, gain * force, pan);
        }

        return this;
    }

    public AudioClip ToClip(string name, float pitchSpread = 0) =>
        new(name, Length, Render) { PitchSpread = pitchSpread };

    /// <summary>Left and right samples in turn; the same every time.</summary>
    public float[] Render()
    {
        var frames = new Vector2[FramesIn(MathF.Max(RingsUntil, Length)) + 1];
        var room = new float[frames.Length];
        foreach (var alike in _notes.GroupBy(note => (note.Instrument, note.Pitch, note.Hold)))
        {
            var sound = alike.Key.Instrument.Render(alike.Key.Pitch, alike.Key.Hold);
            foreach (var note in alike)
                Place(sound, note, frames, room);
        }

        Reverb.Add(room, frames, RoomSeconds);
        var kept = frames.AsSpan(0, FramesIn(Length));
        for (var i = kept.Length; LoopLength is not null && i < frames.Length; i++)
            kept[i % kept.Length] += frames[i];
        Level(kept);
        return MemoryMarshal.Cast<Vector2, float>(kept).ToArray();
    }

    internal static Vector2 Panned(float pan) => new(MathF.Sqrt(1 - pan), MathF.Sqrt(1 + pan));

    private static int FramesIn(float seconds) => (int)Math.Round((double)seconds * AudioClip.SampleRate);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Place(Vector2[] sound, Note note, Vector2[] frames, float[] room)
    {
        var (start, gains, send) = (FramesIn(note.At), note.Gains, note.Instrument.Room / 2);
        for (var i = 0; i < sound.Length; i++)
        {
            var frame = sound[i] * gains;
            frames[start + i] += frame;
            room[start + i] += (frame.X + frame.Y) * send;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Level(Span<Vector2> frames)
    {
        var (peak, energy, mostEnergy) = (Vector2.Zero, 0.0, 0.0);
        for (var i = 0; i < frames.Length; i++)
        {
            peak = Vector2.Max(peak, Vector2.Abs(frames[i]));
            energy += frames[i].LengthSquared() - (i < LoudnessWindow ? 0 : frames[i - LoudnessWindow].LengthSquared());
            mostEnergy = Math.Max(mostEnergy, energy);
        }

        if (mostEnergy == 0)
            return;
        var loudness = (float)Math.Sqrt(mostEnergy / (2 * LoudnessWindow));
        var gain = MathF.Min(Loudness / loudness, HighestPeak / MathF.Max(peak.X, peak.Y));
        foreach (ref var frame in frames)
            frame *= gain;
    }

    private readonly record struct Note(Instrument Instrument, Pitch Pitch, float At, float Hold, Vector2 Gains);
}
