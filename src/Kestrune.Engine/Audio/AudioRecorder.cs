namespace Kestrune.Engine.Audio;

/// <summary>Takes the place of a device: pulls each frame's worth of sound from the mixer and keeps it.</summary>
public sealed class AudioRecorder : EngineSystem
{
    private readonly SoftwareMixer _mixer = new();
    private readonly List<float> _samples = [];
    private readonly double _start = Clock.PreciseUnscaledNow;

    public AudioRecorder() => AudioSystem.Current.Output = _mixer;

    public override SystemOrder Order => SystemOrder.Presentation;

    /// <summary>Left and right in turn.</summary>
    public IReadOnlyList<float> Samples => _samples;

    protected internal override void Render()
    {
        var due = 2 * (int)((Clock.PreciseUnscaledNow - _start) * AudioClip.SampleRate);
        var block = new float[due - _samples.Count];
        _mixer.Mix(block);
        _samples.AddRange(block);
    }
}
