namespace Kestrune.Engine.Audio.Synthesis;

/// <summary>A height in semitones, written as a name such as "C4", "F#3" or "Bb5". A4 is 440 Hz.</summary>
public readonly record struct Pitch(float Semitones)
{
    private const string Letters = "C D EF G A B";
    private const int ConcertA = 69;

    public float Hertz => 440 * MathF.Pow(2, (Semitones - ConcertA) / 12);

    public static implicit operator Pitch(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'])
            throw new FormatException($"\"{name}\" is not a note.");
        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return new Pitch(12 * (name[^1] - '0' + 1) + Letters.IndexOf(name[0]) + accidental);
    }

    public static Pitch operator +(Pitch pitch, float semitones) => new(pitch.Semitones + semitones);

    /// <summary>The name of the nearest note.</summary>
    public override string ToString()
    {
        var (octave, step) = Math.DivRem((int)MathF.Round(Semitones), 12);
        return Letters[step] == ' ' ? $"{Letters[step - 1]}#{octave - 1}" : $"{Letters[step]}{octave - 1}";
    }
}
