namespace Kestrune.Engine.Audio;

/// <summary>Keeps the sources' time, and tells the mixer how loud each is at the listener.</summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly Action<AudioSource> _tick;

    public AudioSystem() => _tick = source => source.Tick(this);

    public static AudioSystem Current => World.Current.Get<AudioSystem>();

    public override SystemOrder Order => SystemOrder.Audio;

    /// <summary>The master volume, from 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Silences everything, and holds the sources' clips where they are.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Set by whoever has a device or a recording to feed. It carries what starts afterwards.</summary>
    public SoftwareMixer? Output { get; set; }

    public AudioListener? Listener => Listeners.Count > 0 ? Listeners[^1] : null;

    internal List<AudioListener> Listeners { get; } = [];
    internal RunningSet<AudioSource> Sources { get; } = new();

    protected internal override void LateUpdate() => Sources.ForEach(_tick);
}
