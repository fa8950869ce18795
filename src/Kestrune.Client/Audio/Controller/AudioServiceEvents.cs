/*
 * Holds one event for each kind of request, so that those who ask for a sound and those who play
 * it need share only this object. The type arguments are the payload: onPlay3DSfx adds a scene
 * object, a float and a bool to the sound.
 */
namespace Kestrune.Audio;

/// <summary>The requests that the audio service takes, as a set of events.</summary>
public sealed class AudioServiceEvents : Events
{
    /// <summary>
    /// The string repeats the class and field name, so renaming a field means changing its string
    /// too.
    /// </summary>
    public Event<AudioEventData> onPlaySfx = new("AudioServiceEvents.onPlaySfx");
    public Event<AudioEventData, SceneObject, float, bool> onPlay3DSfx = new("AudioServiceEvents.onPlay3DSfx");
    public Event<string> onPlaySfxFromName = new("AudioServiceEvents.onPlaySfxFromName");
    public Event<string, SceneObject, float> onPlay3DSfxFromName = new("AudioServiceEvents.onPlay3DSfxFromName");
    public Event<AudioEventData> onPlayMusic = new("AudioServiceEvents.onPlayMusic");
    public Event<AudioEventData> onStopSfx = new("AudioServiceEvents.onStopSfx");
    public Event onStopMusic = new("AudioServiceEvents.onStopMusic");
    public Event<SceneObject> onMoveListener = new("AudioServiceEvents.onMoveListener");
    public Event<SceneObject, Vector3> onMoveListenerWithLocalPosition =
        new("AudioServiceEvents.onMoveListenerWithLocalPosition");
    public Event onLoadAllAudio = new("AudioServiceEvents.onLoadAllAudio");
}
