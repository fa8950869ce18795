namespace Kestrune.Core.EffetoSystem;

/// <summary>Stays behind where a projectile set out.</summary>
public sealed class MuzzleVFXController : EffetoVFXController
{
    public void Flash(Vector3 position, Vector3 direction, Character caster)
    {
        SceneObject.Detach();
        SceneObject.SetPose(position, Quaternion.Facing(direction));
        ShowFor(_scriptable.timer);
        SceneObject.Get<CameraShaker>()?.Shake(caster);
        _scriptable.PlayAudio(SceneObject);
    }
}
