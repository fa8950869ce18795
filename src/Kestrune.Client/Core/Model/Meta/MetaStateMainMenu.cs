namespace Kestrune.Core.Model;

/// <summary>
/// Lasts through the menus and the match they start, until the match flow asks for the launcher again.
/// </summary>
public sealed class MetaStateMainMenu : MetaStateBase, IMetaStateMainMenu
{
    public MetaStateMainMenu(MetaStateMachine machine, Game game) : base(machine, game)
    {
        RegisterInterface<IMetaStateMainMenu>();
        AllowTransitionTo<IMetaStateBootstrapLauncher>();
        lifecycle.onEnable += () => CheckForGameUpdates().Forget();
    }

    private async Task CheckForGameUpdates()
    {
        try
        {
            await game.components.Get<ClientEventBackend>().CheckForGameUpdates();
        }
        catch (Exception exception)
        {
            EngineLog.Warning($"Could not check for game updates: {exception.Message}");
        }
    }
}
