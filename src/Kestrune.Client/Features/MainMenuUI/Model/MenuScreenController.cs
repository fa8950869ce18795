namespace Kestrune.FeatureMainUI.Model;

/// <summary>
/// The controller of a screen that shows the player's data. It describes the screen anew when that changes.
/// </summary>
public abstract class MenuScreenController<TView, TData> : MetaBaseUIController where TView : ViewBase<TData>
{
    protected MenuScreenController(Game game, MetaComponentsContainer metaContainer) : base(game, metaContainer)
    {
        lifecycle.AddDependency<UIFramework>(found => uiFramework = found);
        lifecycle.AddDependency<LocalPlayerData>(found => playerData = found);
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(playerData.events.onUserDataChanged, _ => Refresh(), order: EventExecutionOrder.Latest);
            lifecycle.Observe(playerData.economy.events.onInventoryUpdate, Refresh);
            lifecycle.Observe(playerData.events.onDisplayNameChanged, _ => Refresh());
            lifecycle.Observe(playerData.selection.events.onCharacterSelected, _ => Refresh());
        };
    }

    /// <summary>None until the screen has been loaded.</summary>
    public TView? view => uiFramework.GetHandle<TView>()?.loadedAsset;

    protected UIFramework uiFramework { get; private set; } = null!;
    protected LocalPlayerData playerData { get; private set; } = null!;
    protected WaitingUIController waiting => game.components.Get<WaitingUIController>();

    /// <summary>Unless this is overridden, the screen is built when it is first opened.</summary>
    public override void PrepareViews() { }

    protected abstract TData Describe();

    /// <param name="replacesScreen">Going back then skips the screen that is up now.</param>
    protected void Open(bool replacesScreen = false, Action<TView>? onShown = null) =>
        uiFramework.SwitchView(Describe(), removeFromStack: replacesScreen, onReady: onShown);

    protected void Refresh()
    {
        if (view is { data: not null })
            uiFramework.UpdateData<TView, TData>(Describe());
    }
}
