namespace Kestrune.UI;

/// <summary>A screen that explains a feature the first time the player opens it.</summary>
public class InfoViewBase : ViewBase
{
    /// <summary>The flag that records that it has been seen.</summary>
    public LocalPlayerDataKeys localPlayerDataKey;

    protected void Complete() => uiFramework.Close(GetType(), immediate: false);
}
