using Kestrune.Core.Model;
using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.Playtest;

public sealed partial class Player
{
    private bool _hasOwnBackend;

    public Game Game => Game.Current ?? throw new InvalidOperationException("The game has not been built yet.");

    /// <summary>
    /// Starts the program on its embedded server, and waits for the start-up scene to build the game.
    /// </summary>
    /// <param name="skipTutorial">Whether accounts are marked as past the tutorial matches as they sign in.</param>
    public Task StartGame(bool skipTutorial = true)
    {
        if (skipTutorial)
        {
            SkipTutorials().Forget();
            World.Preferences.Set(MenuTutorial.SKIP_PREFERENCE, 1);
        }

        if (!_hasOwnBackend)
            host.StartGame(allowDebug: true);
        return Until(() => Game.Current is not null, "the game is built");
    }

    /// <summary>Starts the program on that backend instead. The game is built in the frames that follow.</summary>
    /// <param name="skipTutorial">Whether accounts are marked as past the tutorial matches as they sign in.</param>
    public void StartGameOn(Uri backend, bool skipTutorial = true)
    {
        _hasOwnBackend = true;
        if (skipTutorial)
        {
            SkipTutorials().Forget();
            World.Preferences.Set(MenuTutorial.SKIP_PREFERENCE, 1);
        }

        host.StartGame(backend);
    }

    private static async Task SkipTutorials()
    {
        // The game may restart and sign another account in.
        while (true)
        {
            await Frames.Until(() => Game.Current is
            {
                metaStateMachine.currentState: IMetaStateBootstrapFeatures, localPlayerData.userJourney.InFTUE: true,
            });
            Game.Current!.localPlayerData.userJourney.SkipTutorialJourney();
        }
    }
}
