using Kestrune.Core.Model;

namespace Kestrune.Playtest;

public sealed partial class Player
{
    private bool _hasOwnBackend;

    public Game Game => Game.Current ?? throw new InvalidOperationException("The game has not been built yet.");

    /// <summary>
    /// Starts the program on its embedded server, and waits for the start-up scene to build the game.
    /// </summary>
    public Task StartGame()
    {
        if (!_hasOwnBackend)
            host.StartGame(allowDebug: true);
        return Until(() => Game.Current is not null, "the game is built");
    }

    /// <summary>Starts the program on that backend instead. The game is built in the frames that follow.</summary>
    public void StartGameOn(Uri backend)
    {
        _hasOwnBackend = true;
        host.StartGame(backend);
    }
}
