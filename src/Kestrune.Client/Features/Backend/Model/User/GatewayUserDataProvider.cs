using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Progression.API.Client;

namespace Kestrune.FeatureBackend.Model;

public sealed class GatewayUserDataProvider : GameComponent, IUserDataProvider
{
    private ClientEventBackend _clientEventBackend = null!;
    private LocalPlayerData _localPlayerData = null!;

    public GatewayUserDataProvider(Game game) : base(game)
    {
        lifecycle.AddDependency<ClientEventBackend>(found => _clientEventBackend = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
    }

    public void RequestUserData(Action? onComplete) => _clientEventBackend.RequestUserData(onComplete);

    public void UpdateUserDisplayName(
        string newName, Action<NotificationsResponsePayload> resultCallback, Action? onFailure) =>
        _clientEventBackend.UpdateUserDisplayName(newName, resultCallback, onFailure);

    public void SetFlag(int flag) => _clientEventBackend.SetFlag((uint)flag);
    public void ClearFlag(int flag) => _clientEventBackend.ClearFlag((uint)flag);
    public void SetMenuTutorialComplete(string tutorialName) =>
        _clientEventBackend.SetMenuTutorialComplete(tutorialName);
    public void SetFtueMapComplete(string mapName) => _clientEventBackend.SetFtueMapComplete(mapName);

    public void PushGameplayData()
    {
        var selection = _localPlayerData.selection;
        var abilities = _localPlayerData.abilities.equipped.ToArray();
        _clientEventBackend.PushGameplayData(new GameplaySetupPatch(
            selection.gameMode,
            selection.character,
            new(selection.GetAllSkinsByCharacter()!),
            [.. abilities.Select(id => id == AbilityId.None ? null : id.ToString())]));
    }
}
