namespace Kestrune.Core.Controller;

/// <summary>Shows its object while the developer's "Show Debug Panel" is on.</summary>
public sealed class UiDebugOverlayController : GameBaseController
{
    // It listens until it is destroyed, not only while observing: once hidden, it must still hear the switch.
    public UiDebugOverlayController()
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onDestroy += () => DebugPanelOptions.Current.PropertyChanged -= HandleOptionChanged;
    }


    private void HandleInitialize()
    {
        SceneObject.ActiveSelf = DebugPanelOptions.Current.DebugPanelVisible;
        DebugPanelOptions.Current.PropertyChanged -= HandleOptionChanged;
        DebugPanelOptions.Current.PropertyChanged += HandleOptionChanged;
    }

    private void HandleOptionChanged(object sender, string propertyName)
    {
        if (propertyName == nameof(DebugPanelOptions.DebugPanelVisible))
            SceneObject.ActiveSelf = DebugPanelOptions.Current.DebugPanelVisible;
    }
}
