/*
 * Writes a 44-byte header and then the quantised samples, replacing any file already at the path.
 */
namespace Kestrune.Engine.Audio;

public static class WaveFile
{
    private const short Channels = 2;
    private const short BytesPerFrame = Channels * sizeof(short);
    private const short PlainSamples = 1;
    private const int FormatLength = 16;
    private const int HeaderRest = 36;

    /// <summary>Writes left and right samples, given in turn, as a 16-bit WAV file.</summary>
    public static void Write(string path, IReadOnlyList<float> samples)
    {
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Counts the bytes that follow this field: 4 samples, which are two stereo frames, give 36
        // + 8 = 44.
        file.Write(HeaderRest + samples.Count * sizeof(short));
        file.Write("WAVEfmt "u8);
        file.Write(FormatLength);
        file.Write(PlainSamples);
        file.Write(Channels);
        file.Write(AudioClip.SampleRate);
        file.Write(AudioClip.SampleRate * BytesPerFrame);
        file.Write(BytesPerFrame);
        // BinaryWriter sizes a field by its argument's type; without the cast an int would push
        // the data two bytes out of place.
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(samples.Count * sizeof(short));
        foreach (var sample in samples)
            file.Write(AudioClip.Quantise(sample));
    }
}
