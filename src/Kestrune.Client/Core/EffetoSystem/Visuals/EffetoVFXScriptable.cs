namespace Kestrune.Core.EffetoSystem;

public enum EffetoVFXType
{
    Unknown,
    Projectile,
    Trail,
    Muzzle,
    Hit,
    Cast,
    PostEffect,
    MainLoop,
    Swoosh,
}

/// <summary>One of an effect's visuals.</summary>
public abstract class EffetoBaseVFXScriptable
{
    public Template? visualTemplate;
    public EffetoVFXType effetoVFXType;

    /// <summary>Seconds for which it plays or stays.</summary>
    public float timer;

    public AudioEventData? audioEvent;

    public void PlayAudio(SceneObject at) => AudioServiceController.singleton?.Enqueue3DSfx(audioEvent, at, 1);
}

/// <summary>A visual that goes to a point of a puppet.</summary>
public sealed class EffetoVFXScriptable : EffetoBaseVFXScriptable
{
    public CharacterLocator locator;
}
