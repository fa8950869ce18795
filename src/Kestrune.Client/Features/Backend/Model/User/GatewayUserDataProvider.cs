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

    public void PushGameplayData() => _clientEventBackend.PushGameplayData(GameplaySetupOf(_localPlayerData));

    /// <summary>
    /// The stored mode is the one last played, which may be the tutorial or the developers' sandbox. Only a mode that
    /// the menus offer is sent, and without one the backend keeps the player's last choice: for a mode it does not
    /// know it would refuse the whole patch, the hero and loadout with it.
    /// </summary>
    internal static GameplaySetupPatch GameplaySetupOf(LocalPlayerData data)
    {
        var selection = data.selection;
        var abilities = data.abilities.equipped.ToArray();
        return new GameplaySetupPatch(
            GameModeType.IsGameMode(selection.gameMode) ? selection.gameMode : null,
            selection.character,
            new(selection.GetAllSkinsByCharacter()!),
            [.. abilities.Select(id => id == AbilityId.None ? null : id.ToString())]);
    }
}
