namespace Kestrune.Audio;

/// <summary>Asks for its scene's music.</summary>
public sealed class MusicRequester : Behaviour
{
    public AudioEventData? musicEvent;

    protected override void OnStart() => AudioServiceController.singleton?.RequestMusic(musicEvent);
}
