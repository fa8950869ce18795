using static Kestrune.UI.ViewState;

namespace Kestrune.UI;

/// <summary>One open view type: its state, the asset that it comes from and, once that is loaded, the view.</summary>
public abstract class ViewHandle : IViewHandle, IDisposable
{
    private bool _awaitsAsset;

    protected ViewHandle(AssetHandle assetHandle)
    {
        this.assetHandle = assetHandle;
        _awaitsAsset = !assetHandle.isLoaded;
        if (_awaitsAsset)
            assetHandle.AddStateChangeListener(ListenToAsset, EventExecutionOrder.Early);
        else
            OnAssetStateChange();
    }

    public event Action<ViewState>? EnteredState;
    public event Action<ViewState>? ExitedState;

    public abstract Type type { get; }
    public AssetHandle assetHandle { get; }
    public ViewState State { get; private set; }
    public ViewBase? loadedAsset { get; protected set; }
    public ViewBase? asset => loadedAsset;
    public bool destroyWhenReady { get; private set; }
    public bool isLocked { get; set; }

    public bool isAnimating => loadedAsset is { IsPlayingAnimation: true };
    public bool isClosed => State == Closed;
    public bool isInstantiating => State == Instantiating;
    public bool isInstantiated => State == Instantiated;
    public bool isShowing => State == Showing;
    public bool isShown => State == Shown;
    public bool isHiding => State == Hiding;
    public bool isHidden => State == Hidden;
    public bool isDestroying => State == Destroying;
    public bool isInstantiatingOrBetter => State is >= Instantiating and <= Shown;
    public bool isShowingOrBetter => State is Showing or Shown;
    public bool isHidingOrWorse => !isShowingOrBetter;
    public bool isDestroyingOrWorse => State is Destroying or Closed;

    /// <summary>Shows that were asked for before the view had loaded.</summary>
    internal Queue<Action> waitingShows { get; } = new();

    public abstract void Show();
    public abstract void Hide(bool immediate = false, bool removeFromStack = false);
    public abstract void Close(bool immediate = false);
    public abstract void Dispose();

    /// <summary>Raises both events, even for the state that it already has.</summary>
    public void SetState(ViewState state)
    {
        var old = State;
        State = state;
        ExitedState?.Invoke(old);
        EnteredState?.Invoke(state);
    }

    public void MarkToDestroy()
    {
        destroyWhenReady = true;
        waitingShows.Clear();
        StopListening();
    }

    /// <summary>
    /// Runs the action once: now if the handle is in such a state, otherwise when it next enters one.
    /// </summary>
    internal void When(Func<ViewState, bool> reached, Action action)
    {
        var done = false;
        EnteredState += Check;
        Check(State);

        void Check(ViewState state)
        {
            // A raise that was under way when this unsubscribed still calls it.
            if (done || !reached(state))
                return;
            done = true;
            EnteredState -= Check;
            action();
        }
    }

    protected abstract void OnAssetStateChange();

    private void ListenToAsset(AssetHandle changed)
    {
        if (!_awaitsAsset || !changed.isLoaded)
            return;
        StopListening();
        OnAssetStateChange();
    }

    private void StopListening()
    {
        _awaitsAsset = false;
        assetHandle.RemoveStateChangeListener(ListenToAsset);
    }
}
