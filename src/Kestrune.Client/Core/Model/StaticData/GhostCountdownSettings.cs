namespace Kestrune.Core.Model;

public struct GhostCountdownSettings
{
    public int secondsToAnnounce;

    /// <summary>A format that takes the seconds left.</summary>
    public string announcementText;
}
