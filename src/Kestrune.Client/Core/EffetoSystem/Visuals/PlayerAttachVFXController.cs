namespace Kestrune.Core.EffetoSystem;

public interface IPlayerAttachVFXController
{
    void SafeDisable();
    void RepositionOnPuppet(PuppetController puppetController);
}

/// <summary>Takes its object to a puppet, shows it there for the visual's time, and brings it home again.</summary>
public sealed class PlayerAttachVFXController : Behaviour, IPlayerAttachVFXController
{
    private EffetoVFXScriptable _scriptable = null!;
    private TimeSupplier _timeSupplier = null!;
    private SceneObject? _originalParent;
    private float _endTime;

    /// <summary>Whether it is on a puppet, counting down.</summary>
    public bool deactivating { get; set; }

    public void Initialize(TimeSupplier timeSupplier, EffetoVFXScriptable config, SceneObject parent)
    {
        (_timeSupplier, _scriptable, _originalParent) = (timeSupplier, config, parent);
        SceneObject.SetParent(parent);
    }

    public void RepositionOnPuppet(PuppetController puppetController)
    {
        if (deactivating)
        {
            EngineLog.Warning("calling RepositionOnFocusedCharacter while already deactivating.");
            return;
        }

        deactivating = true;
        _endTime = _timeSupplier.GetTime() + _scriptable.timer;
        SceneObject.SetParent(puppetController.GetLocator(_scriptable.locator));
        (SceneObject.LocalPosition, SceneObject.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        SceneObject.ActiveSelf = true;
    }

    public void SafeDisable()
    {
        if (!deactivating)
            return;
        deactivating = false;
        SceneObject.SetParent(_originalParent);
        SceneObject.ActiveSelf = false;
    }

    protected override void OnUpdate()
    {
        if (deactivating && _timeSupplier.GetTime() >= _endTime)
            SafeDisable();
    }
}
