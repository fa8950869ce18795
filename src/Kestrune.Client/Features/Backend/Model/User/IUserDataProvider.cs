/*
 * Lets user data be requested and changed without naming the backend; PushGameplayData takes no
 * arguments, so the implementer gathers what it sends.
 */
using Kestrune.Orvel.Client.Core.Payloads;

namespace Kestrune.FeatureBackend.Model;

public interface IUserDataProvider
{
    void RequestUserData(Action? onComplete);
    void UpdateUserDisplayName(string newName, Action<NotificationsResponsePayload> resultCallback, Action? onFailure);
    void SetFlag(int flag);
    void ClearFlag(int flag);
    void PushGameplayData();
    void SetMenuTutorialComplete(string tutorialName);
    void SetFtueMapComplete(string mapName);
}
