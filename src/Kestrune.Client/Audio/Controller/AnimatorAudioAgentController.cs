/*
 * Looks up the sound names given by animation clips and queues the matching events as 2D effects.
 * An unknown name is only logged.
 */
namespace Kestrune.Audio;

public sealed class StringToAssetReferenceDictionary : VeskSerializableDictionary<string, AudioEventData>;

/// <summary>Plays the sounds that animation clips ask for.</summary>
public sealed class AnimatorAudioAgentController : GameBaseController
{
    internal StringToAssetReferenceDictionary _audioEventDatas = new();

    public void PlaySound(string soundName)
    {
        if (_audioEventDatas.TryGetValue(soundName, out var data))
            PlayAudioEvent(data);
        else
            EngineLog.Warning($"Sound '{soundName}' not found in sound map for {SceneObject.Name}", this);
    }

    /// <summary>
    /// Does nothing without a service, and EnqueueSfx ignores null data.
    /// </summary>
    public void PlayAudioEvent(AudioEventData? data) => AudioServiceController.singleton?.EnqueueSfx(data);
}
