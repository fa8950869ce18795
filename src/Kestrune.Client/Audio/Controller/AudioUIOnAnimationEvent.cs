namespace Kestrune.Audio;

/// <summary>A sound for an animation clip to call.</summary>
public sealed class AudioUIOnAnimationEvent : Behaviour
{
    internal AudioEventData? _audioEventData;

    public void PlaySound() => AudioServiceController.singleton?.EnqueueSfx(_audioEventData);
}
