using Kestrune.Content;
using Kestrune.Content.Startup;
using Kestrune.Server;

namespace Kestrune;

/// <summary>Puts the program together: the world, its log, the embedded server and the game's content.</summary>
public sealed class GameHost : IDisposable
{
    private readonly LogFile _logFile;

    public GameHost(WorldOptions options)
    {
        _logFile = new LogFile(Path.Combine(options.DataPath, "logs", "game.log"));
        World = new World(options with { Version = typeof(GameHost).Assembly.GetName().Version!.ToString(3) });
    }

    public World World { get; }

    /// <summary>The embedded server, when the game was started on it.</summary>
    public LocalServer? Server { get; private set; }

    /// <summary>Starts the embedded server, then the game on it.</summary>
    /// <param name="allowDebug">Whether the server takes the requests with which a player can have anything.</param>
    /// <exception cref="ServerException">The server cannot start.</exception>
    public void StartGame(bool allowDebug = false)
    {
        var starting = LocalServer.StartAsync(new ServerSettings
        {
            DataDirectory = World.Data.PathOf("server"),
            Time = World.Options.Time,
            Seed = World.Options.Seed,
            AllowDebug = allowDebug,
            LogError = message => EngineLog.Error(message),
        });

        // The content needs nothing of the server, so it is registered while the server starts; the server is
        // still waited for if that fails, so that disposing the host stops it.
        try
        {
            GameContent.Register(World);
        }
        finally
        {
            Server = starting.GetAwaiter().GetResult();
        }

        StartOn(Server!.Address);
    }

    /// <summary>Starts the game on a backend that is already running.</summary>
    public void StartGame(Uri backend)
    {
        GameContent.Register(World);
        StartOn(backend);
    }

    private void StartOn(Uri backend)
    {
        BuildContent.RegisterEnvironment(World.Library, backend);
        World.Scenes.Load(GameContent.FirstScene);
    }

    public void Dispose()
    {
        World.Dispose();
        Server?.Dispose();
        _logFile.Dispose();
    }
}
