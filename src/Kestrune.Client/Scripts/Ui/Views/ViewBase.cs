namespace Kestrune.UI;

/// <summary>
/// The base of every screen, popup and overlay that the framework shows; it sits on its template's root.
/// </summary>
public abstract class ViewBase : Behaviour, IView
{
    /// <summary>The tag of the animator states that a view waits for.</summary>
    public static readonly AnimationName AnimatingTag = "Animating";

    /// <summary>The bool by which <see cref="transition"/> is told to leave.</summary>
    public static readonly AnimationName HiddenFlag = "Hidden";

    /// <summary>Switched on and off. Without it, the canvas and its raycaster are.</summary>
    public SceneObject? content;

    public UiCanvas? canvas;
    public HitTester? raycaster;

    /// <summary>The standard entrance and exit, for a view with no animation of its own.</summary>
    public Animator? transition;

    internal bool _usesAnimation;

    private int _showCount;

    public event Action? onBeforeShow;
    public event Action? onAfterShow;
    public event Action<bool>? onBeforeHide;
    public event Action<bool>? onAfterHide;

    /// <summary>
    /// A view that animates must make this true before <see cref="Show"/> or <see cref="Hide"/> returns.
    /// </summary>
    public virtual bool IsPlayingAnimation
    {
        get => field || (transition.IsLive() && transition.HasTag(AnimatingTag));
        protected set;
    }

    public UIFramework uiFramework { get; private set; } = null!;

    public void Show() => RunShow().Forget();
    public void Hide(bool immediate) => RunHide(immediate).Forget();

    void IView.Initialize(UIFramework framework)
    {
        uiFramework = framework;
        onBeforeShow += OnBeforeShow;
        onAfterShow += OnAfterShow;
        onBeforeHide += OnBeforeHide;
        onAfterHide += OnAfterHide;
        Initialize();
    }

    protected virtual void Initialize()
    {
        SetVisuals(false);
        OnInitialize();
    }

    protected virtual void OnInitialize() { }
    protected virtual void OnBeforeShow() { }
    protected virtual void RunShowAnimation() { }
    protected virtual void OnAfterShow() { }
    protected virtual void OnBeforeHide(bool immediate) { }
    protected virtual void RunHideAnimation(bool immediate) { }
    protected virtual void OnAfterHide(bool immediate) { }

    /// <summary>Keeps the framework right when something else, such as a scene load, destroys the view.</summary>
    protected override void OnDestroy()
    {
        onBeforeShow -= OnBeforeShow;
        onAfterShow -= OnAfterShow;
        onBeforeHide -= OnBeforeHide;
        onAfterHide -= OnAfterHide;

        // The type may have a newer handle already, with a view of its own.
        var isQuitting = World.Current.ExitCode is not null;
        if (!isQuitting && uiFramework?.GetHandle(GetType()) is { isDestroyingOrWorse: false } handle
            && handle.asset == this)
            uiFramework.Close(handle, immediate: true);
    }

    private async Task RunShow()
    {
        _showCount++;
        onBeforeShow?.Invoke();
        transition?.SetBool(HiddenFlag, false);
        SetVisuals(true);
        if (_usesAnimation)
        {
            RunShowAnimation();
            await Frames.Until(FinishedAnimating);
        }

        onAfterShow?.Invoke();
    }

    private async Task RunHide(bool immediate)
    {
        var showCount = _showCount;
        onBeforeHide?.Invoke(immediate);
        if (_usesAnimation)
        {
            transition?.SetBool(HiddenFlag, true);
            RunHideAnimation(immediate);
            if (!immediate)
                await Frames.Until(FinishedAnimating);
        }

        // A show has overtaken this hide.
        if (showCount != _showCount)
            return;
        SetVisuals(false);
        onAfterHide?.Invoke(immediate);
    }

    private bool FinishedAnimating() => !IsAlive || !IsPlayingAnimation;

    private void SetVisuals(bool visible)
    {
        if (content.IsLive())
        {
            content.ActiveSelf = visible;
        }
        else if (canvas.IsLive())
        {
            canvas.Enabled = visible;
            raycaster?.Enabled = visible;
        }
    }
}
