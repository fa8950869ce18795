namespace Kestrune.UI;

/// <summary>Marks an object that must not be seen in the running game.</summary>
public sealed class DisableWhenPlaying : BaseViewBehaviour
{
    internal bool _errorIfEnabledAtRuntime;

    protected override void OnWake()
    {
        if (_errorIfEnabledAtRuntime && SceneObject.IsActive)
        {
            EngineLog.Error(
                $"The game object '{SceneObject.Name}' should be disabled in the scene hierarchy before "
                + "playing/building. Disabling now, but please cleanup in scene",
                SceneObject);
        }

        SceneObject.ActiveSelf = false;
    }
}
