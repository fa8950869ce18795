namespace Kestrune.FeatureMainUI.Controller;

/// <summary>A red dot with a count. The count is stored, so it is there from the first frame of the next run.</summary>
public abstract class NotificationDotController : LauncherBaseController
{
    internal SceneObject? _dot;
    internal Label? _countLabel;

    protected NotificationDotController() => lifecycle.onInitialize += () => SetCurrentNotificationNumber(storedCount);

    public abstract string NotificationSuffix { get; }

    protected int storedCount => World.Current.Preferences.GetInt(key);

    private string key => $"NotficationDot{NotificationSuffix}";

    public void SetCurrentNotificationNumber(int count)
    {
        _countLabel?.Text = $"{count}";
        _dot?.ActiveSelf = count > 0;
        World.Current.Preferences.Set(key, count);
    }
}
