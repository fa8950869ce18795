namespace Kestrune.FeatureRewards.View;

/// <summary>A screen that follows the player's data and the clock for as long as it is up.</summary>
public abstract class LiveView<TData> : ViewBase<TData>
{
    private bool _isStale;
    private float _nextTick;

    protected Game game => uiFramework.game;

    /// <summary>Draws everything that depends on the player's data.</summary>
    protected abstract void Refresh();

    /// <summary>Draws what depends on the time: once a second, and after each refresh.</summary>
    protected virtual void Tick() { }

    protected override void Initialize()
    {
        game.localPlayerData.events.onUserDataChanged += MarkStale;
        base.Initialize();
    }

    protected override void OnBeforeShow()
    {
        _isStale = true;
        CatchUp();
    }

    protected override void OnUpdate()
    {
        if (content!.IsActive)
            CatchUp();
    }

    protected override void OnDestroy()
    {
        if (uiFramework?.game.components.GetOptional<LocalPlayerData>() is { } playerData)
            playerData.events.onUserDataChanged -= MarkStale;
        base.OnDestroy();
    }

    private void MarkStale(PartialUserDataUpdate update) => _isStale = true;

    private void CatchUp()
    {
        if (_isStale)
            Refresh();
        else if (Clock.UnscaledNow < _nextTick)
            return;

        (_isStale, _nextTick) = (false, (float)Clock.UnscaledNow + 1);
        Tick();
    }
}
