namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Holds a shader value of the character under an effect at 1 for as long as the effect runs.</summary>
public sealed class MaterialOnOffValueVFXSender : Behaviour
{
    public ArenaVFXBaseController arenaVFXController = null!;

    internal string _shaderValueName = "";

    protected override void OnEnable() => StartRoutine(SwitchOn());

    protected override void OnDisable()
    {
        StopRoutines();
        arenaVFXController.SetShaderValue(_shaderValueName, 0);
    }

    private IEnumerable<Wait> SwitchOn()
    {
        // A pooled effect is activated first, and told what it is attached to after that.
        if (!arenaVFXController.IsInitialized)
            yield return Wait.NextFrame;

        arenaVFXController.SetShaderValue(_shaderValueName, 1);
    }
}
