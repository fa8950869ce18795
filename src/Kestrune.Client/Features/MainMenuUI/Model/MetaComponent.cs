/*
 * Gives a menu component its game and container, and lets subclasses declare by type what they
 * depend on.
 */
namespace Kestrune.FeatureMainUI.Model;

/// <summary>A model of the menus. It lives and dies with their container.</summary>
public abstract class MetaComponent : Component
{
    protected MetaComponent(Game game, MetaComponentsContainer metaContainer)
    {
        (this.game, this.metaContainer) = (game, metaContainer);
        // Declared for every subclass, so none has to name the container itself.
        DependsOnGameComponent<MetaComponentsContainer>();
    }

    public Game game { get; }
    public MetaComponentsContainer metaContainer { get; }

    protected void DependsOnGameComponent<T>() => lifecycle.DependsOn(typeof(T));
    /// <summary>
    /// Registers like the method above, but the constraint admits only a MetaComponent.
    /// </summary>
    protected void DependsOnLauncherComponent<T>() where T : MetaComponent => lifecycle.DependsOn(typeof(T));
}
