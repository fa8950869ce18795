namespace Kestrune.Engine.Audio;

/// <summary>
/// A stereo sound. Its length is known from the start; its samples are made in the background, and only when there is
/// something to hear them on.
/// </summary>
/// <param name="render">Gives left and right samples in turn, from -1 to 1. It runs on another thread.</param>
public sealed class AudioClip(string name, float length, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private Task? _rendering;
    private volatile short[]? _samples;

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    /// <summary>Semitones by which each one-shot may stray either way, so that repeats sound alive.</summary>
    public float PitchSpread { get; init; }

    /// <summary>None until <see cref="Prepare"/> has finished.</summary>
    internal short[]? Samples => _samples;

    /// <summary>Starts making the samples, once. A clip that fails is logged and stays silent.</summary>
    public Task Prepare() => _rendering ??= Task.Factory.StartNew(Render, TaskCreationOptions.LongRunning);

    public override string ToString() => Name;

    internal static short Quantise(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);

    private void Render()
    {
        try
        {
            _samples = Array.ConvertAll(render(), Quantise);
        }
        catch (Exception exception)
        {
            _samples = [];
            EngineLog.Exception(exception, this);
        }
    }
}
