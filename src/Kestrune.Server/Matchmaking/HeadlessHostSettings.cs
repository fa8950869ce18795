namespace Kestrune.Server.Matchmaking;

/// <summary>How the matchmaker starts the game to host a match between people.</summary>
public sealed record HeadlessHostSettings
{
    /// <summary>The program and the arguments that come before the match's own: the game, or "dotnet" and its file.</summary>
    public required IReadOnlyList<string> Command { get; init; }

    /// <summary>So many matches are hosted at once at most; players beyond them play with bots alone.</summary>
    public int MostHosts { get; init; } = 8;

    /// <summary>How long a host waits for the people of its match before it starts without them.</summary>
    public TimeSpan WaitForPlayers { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A host that has not entered its match's room after so long is stopped, and its players are matched again. A host
    /// starts in a few seconds on an idle machine.
    /// </summary>
    public TimeSpan EnterRoomWithin { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>A host still running after so long is stopped.</summary>
    public TimeSpan LongestMatch { get; init; } = TimeSpan.FromMinutes(30);

    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>The runtime's host that runs this process, when it is one.</summary>
    private static string DotnetHost =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";

    /// <summary>The game at that path: a program, or a file for the runtime's host.</summary>
    /// <exception cref="ServerException">There is no such file.</exception>
    public static HeadlessHostSettings For(string path)
    {
        var game = Path.GetFullPath(path);
        if (!File.Exists(game))
        {
            throw new ServerException(
                $"There is no game at {game}: -game takes the built game's program, or its Kestrune.dll.");
        }

        return new HeadlessHostSettings { Command = game.EndsWith(".dll") ? [DotnetHost, game] : [game] };
    }

    /// <summary>The game beside this server, as a build puts it; null when there is none.</summary>
    public static HeadlessHostSettings? FindGame()
    {
        // A build puts each project in a folder of its own, and under that in one named for the configuration.
        var here = AppContext.BaseDirectory;
        var configuration = Path.GetFileName(Path.TrimEndingDirectorySeparator(here));
        foreach (var folder in new[] { here, Path.Combine(here, "..", "..", "Kestrune", configuration) })
        {
            var game = Path.GetFullPath(Path.Combine(folder, "Kestrune.dll"));
            if (File.Exists(game))
                return new HeadlessHostSettings { Command = [DotnetHost, game] };
        }

        return null;
    }
}
