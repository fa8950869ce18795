namespace Kestrune.Engine.Audio;

/// <summary>The ears: sounds in the world are heard from the running listener that was enabled last.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => AudioSystem.Current.Listeners.Add(this);
    protected override void OnDisable() => AudioSystem.Current.Listeners.Remove(this);
}
