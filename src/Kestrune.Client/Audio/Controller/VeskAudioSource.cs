/*
 * Wraps one audio source for repeated use. Setup comes first and sets mixer group, volume and
 * place; PlayOneShot or PlayLoop then activates the object and starts the clip. From there
 * OnUpdate moves it along and deactivates it once the clip has ended, while a loop runs until
 * Stop.
 */
namespace Kestrune.Audio;

/// <summary>A pooled source. It follows an object while it plays, and switches itself off afterwards.</summary>
public sealed class VeskAudioSource : Behaviour
{
    internal AudioSource _audioSource = null!;

    private SceneObject? _followingTransform;

    public AudioSource audioSource => _audioSource;
    public float volume => _audioSource.Volume;
    public bool isPlaying => _audioSource.IsPlaying;
    public bool activeInHierarchy => SceneObject.IsActive;

    /// <param name="localPlayPosition">Where in the world it plays when it has no parent to follow.</param>
    public void Setup(MixerGroup? mixer, float audioSourceVolume, SceneObject? parent, Vector3 localPlayPosition)
    {
        _audioSource.Group = mixer;
        _audioSource.Volume = audioSourceVolume;
        _followingTransform = parent;
        // Placed at once, so the sound does not start where the last use left the source.
        SceneObject.Position = parent?.Position ?? localPlayPosition;
    }

    public void PlayOneShot(AudioClip clipToPlay)
    {
        SceneObject.ActiveSelf = true;
        _audioSource.PlayOneShot(clipToPlay);
    }

    public void PlayLoop(AudioClip clipToPlay)
    {
        SceneObject.ActiveSelf = true;
        _audioSource.Clip = clipToPlay;
        _audioSource.Play();
    }

    public void Stop()
    {
        _audioSource.Stop();
        SceneObject.ActiveSelf = false;
    }

    protected override void OnUpdate()
    {
        // If the followed object is gone, the clip plays on from the last position.
        if (!isPlaying)
            SceneObject.ActiveSelf = false;
        else if (_followingTransform.IsLive())
            SceneObject.Position = _followingTransform.Position;
    }

    /// <summary>
    /// An idle source must not hold on to the object it last followed.
    /// </summary>
    protected override void OnDisable() => _followingTransform = null;
}
