namespace Kestrune.Core.Controller;

/// <summary>Deploys a feature: it creates the feature's models, then removes its own object.</summary>
public abstract class BootstrapController : ArenaBaseController
{
    public const string HOOK_NOT_FOUND_ERROR =
        "Hook not found. Make sure your controller depends on the hook. It may not be active yet";

    protected BootstrapController()
    {
        lifecycle.onInitialize += CreateModels;
        lifecycle.onEnable += () => SceneObject.Destroy();
    }

    protected abstract void CreateModels();

    /// <param name="setInactive">Makes this copy, and every later one, start inactive.</param>
    /// <param name="autoActivate">Activates the copy once it is under its parent.</param>
    protected static SceneObject LoadAndInstantiatePrefab(
        string name, SceneObject? parent, bool setInactive = true, bool parentMustExist = true,
        bool autoActivate = true)
    {
        check(!parentMustExist || parent.IsLive());
        var template = World.Current.Library.Get<Template>(name);
        if (setInactive)
            template.StartsActive = false;
        var instance = template.Instantiate(parent);
        if (autoActivate)
            instance.ActiveSelf = true;
        return instance;
    }

    protected static SceneObject DeployPrefabToParent(string name, IHook? parentHook, bool setInactive = true)
    {
        var parent = parentHook?.Get<SceneObject>();
        check(parent.IsLive(), () => HOOK_NOT_FOUND_ERROR);
        return LoadAndInstantiatePrefab(name, parent, setInactive);
    }

    protected static SceneObject DeployPrefabToArena(string name, bool setInactive = true) =>
        LoadAndInstantiatePrefab(name, null, setInactive, parentMustExist: false);
}
