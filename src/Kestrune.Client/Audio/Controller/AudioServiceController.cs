/*
 * Holds the audio service's lifetime and shared state. OnWake claims singleton and fills the three
 * source pools. OnEnable reads the mixer's unmuted volumes, indexes the libraries' events by name
 * and listens for feature toggles; OnDisable ends running fades and stops listening. Playback then
 * finds an event through RetrieveAudioClipFromLibrary and its mixer group through
 * SelectMixerGroup, so pools and index must be ready before a sound can play.
 */
namespace Kestrune.Audio;

/// <summary>The one audio service, kept across scene loads: its mixer, its listener and the events it knows.</summary>
public sealed partial class AudioServiceController : Behaviour
{
    public const float UNFOCUSED_VOLUME_PERCENTAGE = 0.8f;
    public const int INITIAL_AUDIO_SOURCE_COUNT = 5;
    /// <summary>
    /// In amplitude, -80 dB is one ten-thousandth of full level.
    /// </summary>
    public const float MUTED_VOLUME_DB = -80;
    public const string EXPOSEDPARAM_LOWGROUP_VOLUME = "LowGroup_Volume";
    public const string EXPOSEDPARAM_NORMALGROUP_VOLUME = "NormalGroup_Volume";
    public const string EXPOSEDPARAM_HIGHGROUP_VOLUME = "HighGroup_Volume";
    public const string EXPOSEDPARAM_MUSICGROUP_VOLUME = "MusicGroup_Volume";

    public AudioListener? listener;
    public AudioLogger logger = null!;
    public SceneObject audioSourcePoolParent = null!;
    public Template audioSourceTemplate2d = null!;
    public Template audioSourceTemplate3d = null!;
    public Template audioSourceTemplateLoopable = null!;

    /// <summary>The groups, by the names under which their volumes are exposed.</summary>
    public IReadOnlyDictionary<string, MixerGroup> mainMixer = null!;

    public MixerGroup musicMixerGroup = null!;
    public MixerGroup highPrioritySfxMixerGroup = null!;
    public MixerGroup normalPrioritySfxMixerGroup = null!;
    public MixerGroup lowPrioritySfxMixerGroup = null!;
    public List<AudioClipLibrary> audioClipLibraries = [];

    internal readonly AudioPool _2DAudioSourcePool = new();
    internal readonly AudioPool _3DAudioSourcePool = new();
    internal readonly AudioPool _LoopableAudioSourcePool = new();

    /// <summary>
    /// Null until the first OnEnable, then kept for the life of the service.
    /// </summary>
    private Dictionary<string, AudioEvent>? _eventCacheByName;
    /// <summary>
    /// These four hold the decibels read in OnEnable, which unmuting writes back.
    /// </summary>
    private float lowGroupVolume;
    private float normalGroupVolume;
    private float highGroupVolume;
    private float musicGroupVolume;

    public static AudioServiceController? singleton { get; private set; }

    /// <summary>The square of the distance beyond which sounds in the world are not played.</summary>
    public static float distTestSquared { get; set; } = 1600;

    /// <summary>How far in front of the camera's root the listener stands.</summary>
    public static float distForward { get; set; } = 27;

    /// <summary>
    /// Changes the cached event, whose volume is read when a sound starts, so effects already
    /// playing keep theirs. Without a service or a matching name nothing happens.
    /// </summary>
    public static void ReplaceVolume(AudioEventData data) =>
        singleton?.RetrieveAudioClipFromLibrary(data)?.volume = data.volume;

    /// <summary>Applies both mute settings. Clips load on first use.</summary>
    public void LoadAllAudio()
    {
        // Call this only after OnEnable has read the volumes, because an unmuted group is set to
        // the stored value.
        HandleFeatureToggled(FeaturesToggled.MuteMusic);
        HandleFeatureToggled(FeaturesToggled.MuteSfx);
    }

    /// <summary>Without a parent the listener returns to the service.</summary>
    public void MoveListener(SceneObject? parent, Vector3 localPosition)
    {
        // The replacement is created before parenting, so the code below has a listener in either
        // case.
        if (!listener.IsLive())
        {
            logger.Warning("AudioListener not found. Creating a new one.");
            listener = new SceneObject("AudioListener").Add<AudioListener>();
        }

        var ears = listener.SceneObject;
        // The parent is set first because the local position and rotation are relative to it.
        ears.SetParent(parent.IsLive() ? parent : audioSourcePoolParent);
        (ears.LocalPosition, ears.LocalRotation) = (localPosition, Quaternion.Identity);
    }

    /// <summary>Without a listener nothing is cut.</summary>
    public bool ShouldCutAudioByDistance(Vector3 position) =>
        listener.IsLive() && Vector3.DistanceSquared(listener.SceneObject.Position, position) > distTestSquared;

    /// <summary>
    /// The name alone decides, so two data objects with the same name find the same event. The
    /// result is null for an unknown name and before the index is built.
    /// </summary>
    public AudioEvent? RetrieveAudioClipFromLibrary(AudioEventData data) =>
        _eventCacheByName?.GetValueOrDefault(data.audioEventName);

    /// <summary>
    /// A priority outside the three gives null, which Take passes on to the source.
    /// </summary>
    public MixerGroup? SelectMixerGroup(AudioPriority priority) => priority switch
    {
        AudioPriority.Low => lowPrioritySfxMixerGroup,
        AudioPriority.Normal => normalPrioritySfxMixerGroup,
        AudioPriority.High => highPrioritySfxMixerGroup,
        _ => null,
    };

    protected override void OnWake()
    {
        if (singleton.IsLive())
        {
            // A second service removes itself before it takes singleton or fills any pool, so the
            // first one stays in charge.
            EngineLog.Error("Multiple AudioServiceController found. This is not supported.", this);
            Enabled = false;
            SceneObject.Destroy();
            return;
        }

        singleton = this;
        _2DAudioSourcePool.Init(audioSourcePoolParent, audioSourceTemplate2d, INITIAL_AUDIO_SOURCE_COUNT);
        _LoopableAudioSourcePool.Init(audioSourcePoolParent, audioSourceTemplateLoopable, INITIAL_AUDIO_SOURCE_COUNT);
        _3DAudioSourcePool.Init(audioSourcePoolParent, audioSourceTemplate3d, INITIAL_AUDIO_SOURCE_COUNT);
    }

    protected override void OnEnable()
    {
        // Read before the toggle handler is attached, since muting overwrites the mixer's values.
        // All four names must be present in mainMixer, or the lookup throws.
        lowGroupVolume = mainMixer[EXPOSEDPARAM_LOWGROUP_VOLUME].Decibels;
        normalGroupVolume = mainMixer[EXPOSEDPARAM_NORMALGROUP_VOLUME].Decibels;
        highGroupVolume = mainMixer[EXPOSEDPARAM_HIGHGROUP_VOLUME].Decibels;
        musicGroupVolume = mainMixer[EXPOSEDPARAM_MUSICGROUP_VOLUME].Decibels;
        LoadClipMetaData(audioClipLibraries);
        FeaturesToggled.OnFeaturesToggledChanged += HandleFeatureToggled;
    }

    protected override void OnStart() => SceneObject.KeepAcrossScenes();

    protected override void OnDisable()
    {
        // Releasing the scope also completes an unfinished change of music, which leaves the new
        // track at its target volume instead of partway through a fade.
        ReleaseFadeScope();
        FeaturesToggled.OnFeaturesToggledChanged -= HandleFeatureToggled;
    }

    protected override void OnDestroy()
    {
        // The check matters when a duplicate is destroyed: it must not clear the reference to the
        // service that remains.
        if (singleton == this)
            singleton = null;
    }

    private void LoadClipMetaData(List<AudioClipLibrary> libraries)
    {
        // Enabling the service again also leads here; the first index is kept, along with the load
        // states and volumes of its events.
        if (_eventCacheByName is not null)
        {
            logger.Warning("AudioServiceController.LoadClipMetaData called twice. "
                + "Please make sure to call LoadClipMetaData() as soon as possible.");
            return;
        }

        _eventCacheByName = [];
        foreach (var library in libraries)
        {
            foreach (var data in library.audioEvents)
            {
                // The first entry with a name wins. If two libraries both define "Hit", the later
                // one is logged as an error and loading goes on with the next entry.
                if (data is not null && _eventCacheByName.TryAdd(data.audioEventName, CreateEvent(data)))
                    continue;
                var reason = data is null ? "The entry is missing." : "The name is already taken.";
                logger.Error(
                    $"Failed to load audio event {data} from library {library.libraryId}. Exception: {reason}");
            }
        }

        // A single alternative clip is enough to make the event a multi-clip one.
        static AudioEvent CreateEvent(AudioEventData data) =>
            data.alternativeClipReferences.Length > 0 ? new MultiAudioClipData(data) : new SingleClipAudioEvent(data);
    }

    private void HandleFeatureToggled(ToggleableFeature feature)
    {
        // Features other than the two mutes fall through without effect.
        if (feature == FeaturesToggled.MuteMusic)
        {
            SetVolume(EXPOSEDPARAM_MUSICGROUP_VOLUME, musicGroupVolume);
        }
        else if (feature == FeaturesToggled.MuteSfx)
        {
            SetVolume(EXPOSEDPARAM_LOWGROUP_VOLUME, lowGroupVolume);
            SetVolume(EXPOSEDPARAM_NORMALGROUP_VOLUME, normalGroupVolume);
            SetVolume(EXPOSEDPARAM_HIGHGROUP_VOLUME, highGroupVolume);
        }

        // If a group stood at -6 dB when the service was enabled, muting sets it to -80 and
        // unmuting returns it to -6.
        void SetVolume(string group, float unmuted) =>
            mainMixer[group].Decibels = feature.isOn ? MUTED_VOLUME_DB : unmuted;
    }
}
