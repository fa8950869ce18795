/*
 * Carries the traffic between the player data and the rest of the client: the "on" events report
 * something that has happened, while the "request" events ask a listener to act and bring back no
 * result themselves.
 */
namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataEvents : Events
{
    public Event<PartialUserDataUpdate> onUserDataChanged = new();
    public Event requestReadableUserData = new();
    public Event<LocalPlayerDataKeys> requestSetFlag = new();
    public Event<LocalPlayerDataKeys> requestClearFlag = new();
    public Event requestPushGameplayData = new();
    public Event<string> requestSetMenuTutorialComplete = new();
    public Event<string> requestSetFtueMapComplete = new();
    public Event<string> onDisplayNameChanged = new();
    public Event<string> onFailedToChangeDisplayName = new();
}
