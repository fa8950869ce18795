namespace Kestrune.UI;

/// <summary>Shows the view of the tab that is chosen, and hides those of all the others.</summary>
public sealed class PanelTabController : GameComponent
{
    private readonly Dictionary<PanelTabView, Action> _handlers = [];
    private UIFramework _uiFramework = null!;

    public PanelTabController(Game game) : base(game)
    {
        lifecycle.onSetupDependencies += () =>
            lifecycle.AddDependency<UIFramework>(framework => _uiFramework = framework);
        lifecycle.onEnable += () =>
        {
            PanelTabView.views.ForEach(Watch);
            PanelTabView.onViewCreated += Watch;
            PanelTabView.onViewDestroyed += Release;
        };
        lifecycle.onDisable += () =>
        {
            PanelTabView.onViewCreated -= Watch;
            PanelTabView.onViewDestroyed -= Release;
            _handlers.Keys.ToList().ForEach(Release);
        };
    }

    // Tabs are listed for the whole process, and a restart leaves the old game's controller behind: only the
    // current game's controller may answer them, or a tab would open its view in a framework that is gone.
    private void Watch(PanelTabView tab)
    {
        if (IsCurrent)
            tab.onTabSelected += _handlers[tab] = () => OpenIfCurrent(tab.viewType.Type);
    }

    private bool IsCurrent => Game.Current == game;

    private void OpenIfCurrent(Type? viewType)
    {
        if (IsCurrent)
            Open(viewType);
    }

    private void Release(PanelTabView tab)
    {
        if (_handlers.Remove(tab, out var handler))
            tab.onTabSelected -= handler;
    }

    private void Open(Type? viewType)
    {
        _uiFramework.Show(check(viewType));
        var tabbed = _handlers.Keys.Select(tab => tab.viewType.Type).OfType<Type>().ToList();
        foreach (var other in tabbed.Except([viewType]))
            _uiFramework.Hide(other, immediate: false, removeFromStack: true);
    }
}
