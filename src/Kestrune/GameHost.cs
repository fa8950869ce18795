namespace Kestrune;

/// <summary>Puts the program together: the world, its window, the embedded server and the game's content.</summary>
public sealed class GameHost : IDisposable
{
    private readonly LogFile _logFile;

    public GameHost(WorldOptions options)
    {
        _logFile = new LogFile(Path.Combine(options.DataPath, "logs", "game.log"));
        World = new World(options with { Version = typeof(GameHost).Assembly.GetName().Version!.ToString(3) });
    }

    public World World { get; }

    public void Dispose()
    {
        World.Dispose();
        _logFile.Dispose();
    }
}
