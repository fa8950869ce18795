/*
 * Turns a toggle's changes into tab events and keeps a static list of live tabs.
 * PanelTabController reads the list when enabled, follows later arrivals and removals through the
 * static events, and opens viewType on selection.
 */
namespace Kestrune.UI;

/// <summary>A tab's button, naming the view that it opens.</summary>
public sealed class PanelTabView : Behaviour
{
    public static readonly List<PanelTabView> views = [];
    public static readonly AnimationName ActiveHash = "Active";

    public Toggle toggle = null!;
    public Animator? animator;
    public SceneObject activeBG = null!;
    public SceneObject? inactiveBG;
    public UIFlowScreen screenType;
    public ViewSerializableType viewType = new();

    public static event Action<PanelTabView>? onViewCreated;
    public static event Action<PanelTabView>? onViewDestroyed;

    public event Action? onTabSelected;
    public event Action? onTabDeselected;

    public void UpdateVisuals()
    {
        activeBG.ActiveSelf = toggle.IsOn;
        animator?.SetBool(ActiveHash, toggle.IsOn);
    }

    protected override void OnWake()
    {
        // Listed before it is announced, so a listener already finds it in views.
        views.Add(this);
        onViewCreated?.Invoke(this);
        // Subscribers run first; the visuals then follow the toggle's state.
        toggle.Changed += isOn =>
        {
            (isOn ? onTabSelected : onTabDeselected)?.Invoke();
            UpdateVisuals();
        };
    }

    protected override void OnDestroy()
    {
        views.Remove(this);
        onViewDestroyed?.Invoke(this);
    }
}
