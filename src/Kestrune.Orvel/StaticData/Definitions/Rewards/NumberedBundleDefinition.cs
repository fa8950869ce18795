namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A number of one bundle, with the notification that announces it.</summary>
public sealed class NumberedBundleDefinition(
    string bundleId,
    int amount = 1,
    string notificationTitle = "",
    string notificationText = "")
{
    public string BundleId = bundleId;
    public int Amount = amount;
    public string NotificationTitle = notificationTitle;
    public string NotificationText = notificationText;
}
