namespace Kestrune.Audio;

public enum AudioLoadState
{
    NOT_LOADED,
    LOADING,
    PARTIALLY_LOADED,
    FULLLOADED,
}

/// <summary>An audio event at run time. It loads its clips on first use and keeps them.</summary>
public abstract class AudioEvent(AudioEventData data)
{
    public AudioPriority priority { get; } = data.priority;
    public bool is3D { get; } = data.is3D;
    public string debugName { get; } = data.audioEventName;
    public float volume { get; set; } = data.volume;
    public AudioLoadState loadState { get; protected set; }

    /// <summary>False early in start-up: a load begun before the game lists its assets would fail for good.</summary>
    public bool canLoad => Game.Current?.assets is { } assets && (assets.TryGetAsset(data.clipReference, out var handle)
        ? handle.isDownloaded
        : Game.Current.components.GetOptional<CatalogAssetProvider>() is { lifecycle.attached: true });

    public abstract void LoadAsset();

    /// <summary>The clip to play now. Asked too early, it starts the load and gives none.</summary>
    public abstract AudioClip? GetClip();

    protected void Load(AssetReference? reference, Action<AudioClip> onLoaded)
    {
        if (!Game.GetInstance().TryLoadClip(reference, onLoaded))
            warning($"[Audio] AudioClip not found in assets. ({reference?.Address ?? "NULL"}:{debugName})");
    }
}
