namespace Kestrune.Core.Controller;

public static class EngineObjectSwitching
{
    /// <summary>
    /// Activates or deactivates each object, enables or disables each behaviour, and skips empty entries.
    /// </summary>
    public static void SwitchAll(this List<EngineObject?> targets, bool on)
    {
        foreach (var target in targets)
        {
            if (target is SceneObject sceneObject)
                sceneObject.ActiveSelf = on;
            else if (target is Behaviour behaviour)
                behaviour.Enabled = on;
        }
    }
}
