namespace Kestrune.FeatureMainUI.Controller;

/// <summary>A controller of the menu scene. Its dependencies are looked for among the menus' models first.</summary>
public abstract class LauncherBaseController : GameBaseController
{
    protected LauncherBaseController() => lifecycle.onAwake += () => metaContainer = FindMetaContainer();

    public MetaComponentsContainer metaContainer { get; private set; } = null!;

    protected override ComponentContainer GetContainer() => FindMetaContainer().components;

    protected void DependsOnLauncherComponent<T>() where T : MetaComponent => lifecycle.DependsOn(typeof(T));

    private MetaComponentsContainer FindMetaContainer() =>
        game.components.Get<MetaComponentsContainer>(mustBeEnable: false)!;
}
