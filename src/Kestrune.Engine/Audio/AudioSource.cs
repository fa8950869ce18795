using System.Runtime.InteropServices;

namespace Kestrune.Engine.Audio;

/// <summary>
/// Plays its clip, and any number of one-shots beside it. It keeps time by the real-time clock, so it starts and ends
/// alike with or without a device; a clip that is still being made holds its time until it is heard. Disabling it stops
/// everything.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // Even a sound straight to one side reaches the other ear.
    private const float WidestPan = 0.6f;

    private readonly List<Voice> _voices = new(2);

    /// <summary>Setting it ahead of <see cref="Play"/> gives a long clip time to be made.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            field = value;
            if (IsRunning && AudioSystem.Current.Output is not null)
                value?.Prepare();
        }
    }

    public bool Loops { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public MixerGroup? Group { get; set; }

    /// <summary>Whether it is heard from where its object is.</summary>
    public bool IsSpatial { get; set; }

    /// <summary>Up to this distance a spatial source is at full volume.</summary>
    public float NearDistance { get; set; } = 8;

    /// <summary>From this distance on it is silent.</summary>
    public float FarDistance { get; set; } = 40;

    /// <summary>One-shots count, and so does a clip that the pause holds.</summary>
    public bool IsPlaying => _voices.Count > 0;

    /// <summary>Plays <see cref="Clip"/> from its start, in place of what this call started before.</summary>
    public void Play()
    {
        Silence(oneShotsToo: false);
        if (Clip is not null)
            Start(new Voice { Clip = Clip, Loops = Loops, Pitch = 1 });
    }

    public void PlayOneShot(AudioClip clip)
    {
        var semitones = World.Current.Looks.Between(-clip.PitchSpread, clip.PitchSpread);
        Start(new Voice { Clip = clip, IsOneShot = true, Pitch = MathF.Pow(2, semitones / 12) });
    }

    public void Stop() => Silence(oneShotsToo: true);

    internal void Tick(AudioSystem audio)
    {
        var gain = _voices.Count > 0 && audio.Output is not null ? GainsFor(audio) : default;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            ref var voice = ref CollectionsMarshal.AsSpan(_voices)[i];

            // One-shots run out in silence during a pause; held, they would pile up and all burst out after it.
            var speed = audio.IsPaused && !voice.IsOneShot ? 0 : Pitch * voice.Pitch;

            // The mixer starts a clip when it is made, so its voice counts from then: ended by the clock alone, a clip
            // made late would play its rest unsteered, deaf to the mute, the pause and the listener.
            if (voice.StartFrame != Clock.Frame)
            {
                ref var time = ref voice.Clip.Samples is null ? ref voice.Waited : ref voice.Played;
                time += Clock.UnscaledDelta * speed;
            }

            audio.Output?.Adjust(voice.Ticket, gain, speed);
            if (voice.Loops || (voice.Played < voice.Clip.Length && voice.Waited < voice.Clip.Length))
                continue;

            // The mixer plays a clip's last moments out, but one that was not made in its whole length has missed its
            // time, even if it is made now.
            if (voice.Waited >= voice.Clip.Length)
                audio.Output?.Stop(voice.Ticket);
            _voices.RemoveAt(i);
        }
    }

    protected override void OnEnable() => AudioSystem.Current.Sources.Add(this);

    protected override void OnDisable() => Stop();

    private void Start(Voice voice)
    {
        if (!IsRunning)
            return;
        voice.StartFrame = Clock.Frame;
        voice.Ticket = AudioSystem.Current.Output?.Start(voice.Clip, voice.Loops) ?? 0;
        _voices.Add(voice);
    }

    private void Silence(bool oneShotsToo)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].IsOneShot && !oneShotsToo)
                continue;
            AudioSystem.Current.Output?.Stop(_voices[i].Ticket);
            _voices.RemoveAt(i);
        }
    }

    /// <summary>For the left and the right ear.</summary>
    private Vector2 GainsFor(AudioSystem audio)
    {
        var gain = audio.IsPaused ? 0 : Scalar.Clamp01(Volume) * (Group?.Gain ?? 1) * audio.Volume;
        if (!IsSpatial || audio.Listener?.SceneObject is not { } ears)
            return new Vector2(gain);
        var offset = SceneObject.Position - ears.Position;
        var nearness = Scalar.InverseLerp(FarDistance, NearDistance, offset.Length());
        var pan = WidestPan * Vector3.Dot(offset, ears.Right) / MathF.Max(offset.Length(), NearDistance);
        return gain * nearness * nearness * Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One);
    }

    private struct Voice
    {
        public AudioClip Clip;
        public bool IsOneShot;
        public bool Loops;
        public float Pitch;
        public float Played;

        /// <summary>Time that passed before the clip was made.</summary>
        public float Waited;

        public int StartFrame;
        public int Ticket;
    }
}
