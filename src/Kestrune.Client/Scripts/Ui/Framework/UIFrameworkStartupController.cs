namespace Kestrune.UI;

/// <summary>Gives the game its view framework, and the controllers that serve every screen.</summary>
public sealed class UIFrameworkStartupController : GameBaseController
{
    internal UILibrary _library = null!;

    public UIFrameworkStartupController() => lifecycle.onInitialize += () =>
    {
        game.components.AddEnabled(new UIFramework(game, check(_library)));
        game.components.AddEnabled(new PanelTabController(game));
        game.components.AddEnabled(new InfoViewUIController(game));
    };
}
