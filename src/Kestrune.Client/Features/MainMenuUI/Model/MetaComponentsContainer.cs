using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureMissions.Model;

namespace Kestrune.FeatureMainUI.Model;

/// <summary>Holds the models that exist only while the menus are up, in a container below the game's.</summary>
public sealed class MetaComponentsContainer : GameComponent, IComponentContainerOwner
{
    private readonly List<Component> _screenControllers = [];

    public MetaComponentsContainer(Game game) : base(game)
    {
        components = new ComponentContainer("LauncherComponents", this, game.components);
        lifecycle.onInitialize += HandleInitialize;
    }

    public ComponentContainer components { get; }

    /// <summary>Adds a controller to the game's container, and takes it out again when the menus go.</summary>
    public T AddScreenController<T>(T controller) where T : Component
    {
        _screenControllers.Add(controller);
        return game.components.AddEnabled(controller);
    }

    /// <summary>Lets the controllers create their views, once there is a scene for those to live in.</summary>
    public void PrepareViews()
    {
        foreach (var controller in _screenControllers.OfType<IUIController>())
            controller.PrepareViews();
        foreach (var controller in components.GetAll<MetaBaseUIController>())
            controller.PrepareViews();
    }

    private void HandleInitialize()
    {
        var abilitySelection = components.AddEnabled(new AbilitySelection(game, this));
        var heroSelection = components.AddEnabled(new HeroSelection(game, this));
        components.AddEnabled(new Battlepass(game, this));
        components.AddEnabled(new Missions(game, this));
        AddScreenController(new MenuHeaderUIController(game));
        AddScreenController(new MainMenuUIController(game, this, abilitySelection, heroSelection));
        lifecycle.onDisable += HandleDisable;
    }

    private void HandleDisable()
    {
        foreach (var controller in _screenControllers)
            game.components.Remove(controller);
        _screenControllers.Clear();
    }
}
