namespace Kestrune.Audio;

/// <summary>The sound of a press on its object.</summary>
public sealed class AudioUIOnPointerDown : Behaviour, IPressHandler
{
    internal AudioEventData? _audioEventData;

    public void PlaySound() => AudioServiceController.singleton?.EnqueueSfx(_audioEventData);
    public void OnPointerDown(Pointer pointer) => PlaySound();

    void IPressHandler.OnPointerUp(Pointer pointer) { }
}
