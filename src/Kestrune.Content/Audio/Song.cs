using Kestrune.Engine.Audio.Synthesis;

namespace Kestrune.Content;

/// <summary>A looping piece in four-four time, written in sections that each have one chord to a bar.</summary>
public sealed class Song(float beatsPerMinute, int bars)
{
    private const int EighthsInBar = 8;
    private const int SemitonesInOctave = 12;

    /// <summary>The seconds that a bar of four beats lasts at one beat a minute.</summary>
    private const int BarAtOneBeatAMinute = 4 * 60;

    private readonly float _bar = BarAtOneBeatAMinute / beatsPerMinute;
    private string[] _chords = [];
    private int _firstBar;

    public Score Score { get; } =
        new() { LoopLength = bars * BarAtOneBeatAMinute / beatsPerMinute, RoomSeconds = 1.6f };

    private float Eighth => _bar / EighthsInBar;

    /// <summary>Begins the next section, with chords such as "C Am Bb F#m".</summary>
    public Song Section(string chords)
    {
        _firstBar += _chords.Length;
        _chords = chords.Split(' ');
        ArgumentOutOfRangeException.ThrowIfGreaterThan(_firstBar + _chords.Length, bars);
        return this;
    }

    /// <summary>A phrase in eighths that fills the section, with "|" between its bars.</summary>
    public Song Tune(Instrument instrument, string phrase, float gain, float pan = 0, int octave = 0)
    {
        var written = phrase.Split('|');
        if (written.Length != _chords.Length || written.Any(bar => StepsOf(bar).Length != EighthsInBar))
            throw new FormatException($"The tune does not fill {_chords.Length} bars of eighths: {phrase}");
        Score.Phrase(instrument, phrase, Eighth, _firstBar * _bar, gain, pan, SemitonesInOctave * octave);
        return this;
    }

    /// <summary>
    /// Repeats a figure in every bar, on that bar's chord: 0 is its root, 1 its third, 2 its fifth, 3 the root above
    /// and so on; "*" is the whole chord, close together.
    /// </summary>
    /// <param name="lowest">No note lies below it.</param>
    public Song Figure(Instrument instrument, Pitch lowest, string figure, float gain, float pan = 0)
    {
        var steps = StepsOf(figure);
        foreach (var (bar, chord) in _chords.Index())
        {
            var phrase = string.Join(' ', steps.Select(step => Spell(step, chord, lowest)));
            Score.Phrase(instrument, phrase, _bar / steps.Length, (_firstBar + bar) * _bar, gain, pan);
        }

        return this;
    }

    /// <summary>Repeats a rhythm in sixteenths in every bar; the section's last bar may have a fill instead.</summary>
    public Song Beat(Instrument drum, Pitch pitch, string hits, float gain, float pan = 0, string? fill = null)
    {
        for (var bar = 0; bar < _chords.Length; bar++)
        {
            var played = bar == _chords.Length - 1 ? fill ?? hits : hits;
            Score.Rhythm(drum, pitch, played, Eighth / 2, (_firstBar + bar) * _bar, gain, pan);
        }

        return this;
    }

    /// <summary>Marks the section's first beat with a cymbal.</summary>
    public Song Crash(float gain)
    {
        Score.Play(Band.Cymbal, "C4", _firstBar * _bar, gain: gain);
        return this;
    }

    private static string[] StepsOf(string bar) => bar.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static string Spell(string step, string chord, Pitch lowest)
    {
        Pitch root = chord.TrimEnd('m') + "0";
        int[] intervals = [0, chord.EndsWith('m') ? 3 : 4, 7];
        if (step == "*")
            return string.Join('+', intervals.Select(interval => Above(lowest, root + interval)));
        return int.TryParse(step, out var degree)
            ? (Above(lowest, root) + intervals[degree % 3] + SemitonesInOctave * (degree / 3)).ToString()
            : step;
    }

    private static Pitch Above(Pitch lowest, Pitch note) =>
        lowest + Scalar.Repeat(note.Semitones - lowest.Semitones, SemitonesInOctave);
}
