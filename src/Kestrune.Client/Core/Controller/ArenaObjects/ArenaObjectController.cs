namespace Kestrune.Core.Controller;

/// <summary>A piece of an arena with no mechanics, and so no lifecycle: a wall, a floor, a rock.</summary>
public sealed class ArenaObjectController : Behaviour, IPrefabInstanceTop
{
    internal ArenaObjectSettings _settings = ArenaObjectSettings.Create();

    public ArenaObjectSettings settings => _settings;

    internal static void ApplyStartSettings(SceneObject target, ArenaObjectSettings settings, string kind)
    {
        if (settings.utility.disableGameObjectWhenPlaying)
            target.ActiveSelf = false;
        else if (settings.basic.isXrayBlocker)
            softWarning($"{kind} {target.Name} using a xray 'not see through'. Let's review if this is still wanted");
    }

    protected override void OnEnable() => ApplyStartSettings(SceneObject, _settings, nameof(ArenaObjectController));
}
