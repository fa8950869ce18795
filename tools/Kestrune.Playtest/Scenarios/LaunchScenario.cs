using System.Diagnostics;

namespace Kestrune.Playtest;

/// <summary>Runs the executable itself, as a terminal would.</summary>
public sealed class LaunchScenario : Scenario
{
    public override string Name => "launch";
    public override string Description => "A bad option, data folder or display is told in one line";
    public override bool HasScreens => false;
    public override IReadOnlyList<Func<Player, Task>> Launches => [MakeMistakes];

    private static async Task MakeMistakes(Player player)
    {
        await TurnAwayBadLaunches(player);
        await HoldTheFolderUntilKilled(player);
        await TakeARemovedFolderAgain(player);
    }

    private static async Task TurnAwayBadLaunches(Player player)
    {
        var data = player.World.Data;
        data.WriteText("a file", "");
        await Expect(player, Launcher.BadOption, "Unknown option \"-fullscrene\"", "-fullscrene");
        await Expect(player, Launcher.BadOption, "\"fast\" is not an option", "fast");
        await Expect(player, Launcher.BadOption, "-dataDir takes one folder", "-dataDir", "-nosound");
        await Expect(player, Launcher.BadOption, "-backend takes an address", "-backend", "localhost:80");
        await Expect(player, Launcher.BadOption, "-dataDir is given more than once",
            "-dataDir", data.PathOf("one"), "-dataDir", data.PathOf("two"));
        await Expect(player, Launcher.BadOption, "-backend is given more than once",
            "-backend", "http://localhost:1", "-backend", "http://localhost:1");
        await Expect(player, Launcher.CannotStart, $"{data.PathOf("a file")} is a file, not a folder",
            "-dataDir", data.PathOf("a file"));
        data.WriteText("logs a file/logs", "");
        data.WriteText("log a folder/logs/game.log/inside", "");
        await Expect(player, Launcher.CannotStart, "The log's folder", "-dataDir", data.PathOf("logs a file"));
        await Expect(player, Launcher.CannotStart, "is a folder, not a file", "-dataDir", data.PathOf("log a folder"));
        data.WriteText("previous a folder/logs/game.log", "");
        data.WriteText("previous a folder/logs/game.previous.log/inside", "");
        await Expect(
            player, Launcher.CannotStart, "The log of the run before", "-dataDir", data.PathOf("previous a folder"));
        await Expect(
            player, Launcher.CannotStart, "needs a display", "-dataDir", data.PathOf("with blanks - and dashes"));
        using (DataFolderLock.Take(data.PathOf("in use")))
        {
            await Expect(player, Launcher.CannotStart, "Another game is using the data folder",
                "-dataDir", data.PathOf("in use"));
        }

        await Expect(player, Launcher.CannotStart, "needs a display", "-dataDir", data.PathOf("in use"));
    }

    // A game that is running holds its folder, and lets go of it when it is killed.
    private static async Task HoldTheFolderUntilKilled(Player player)
    {
        var killed = player.World.Data.PathOf("killed");
        using (var game = await player.Await(() => StartWithoutWindow(killed)))
        {
            try
            {
                await Expect(player, Launcher.CannotStart, "Another game is using the data folder", "-dataDir", killed);
            }
            finally
            {
                await player.Await(() => Kill(game));
            }
        }

        await Expect(player, Launcher.CannotStart, "needs a display", "-dataDir", killed);
    }

    // Removed under a running game, the folder is taken again, so that a game started on it next is turned away.
    // While a file stands where the folder was, the game says so once, not at every look.
    private static async Task TakeARemovedFolderAgain(Player player)
    {
        var removed = player.World.Data.PathOf("removed");
        using var game = await player.Await(() => StartWithoutWindow(removed));
        try
        {
            // Only once the game runs: while it starts, a folder that it cannot use stops it.
            var log = Path.Combine(removed, "logs", "game.log");
            await player.Await(() => WaitUntil(
                () => File.ReadAllText(log).Contains("Loading scene Login"), "the game starts"));
            await player.Await(() => PutAFileInPlaceOf(removed));
            await player.Await(() => Pause(TimeSpan.FromSeconds(2.5)));
            File.Delete(removed);
            var lockFile = Path.Combine(removed, DataFolderLock.FileName);
            await player.Await(() => WaitUntil(() => File.Exists(lockFile), "the game takes its folder again"));
            await Expect(player, Launcher.CannotStart, "Another game is using the data folder", "-dataDir", removed);
        }
        finally
        {
            await player.Await(() => Kill(game));
        }

        var told = (await game.StandardError.ReadToEndAsync()).Split('\n');
        Assert.Single(told, line => line.Contains($"The data folder {removed} was removed and cannot be made again"));
    }

    /// <summary>Launches the game with these arguments, and sees it stop with that code and that one line.</summary>
    private static async Task Expect(Player player, int exitCode, string message, params string[] arguments)
    {
        var (code, errors) = await player.Await(() => RunWithoutDisplay(arguments));
        Assert.Contains(message, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(exitCode, code);
    }

    private static async Task<(int ExitCode, string Errors)> RunWithoutDisplay(string[] arguments)
    {
        using var process = Process.Start(Game(arguments))!;
        var errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, errors);
    }

    /// <summary>Starts a game without a window, and gives it once it has taken its data folder and begun its log.</summary>
    private static async Task<Process> StartWithoutWindow(string folder)
    {
        var game = Process.Start(Game(["-batchmode", "-nosound", "-dataDir", folder]))!;
        while (!File.Exists(Path.Combine(folder, "logs", "game.log")))
        {
            if (game.HasExited)
                throw new InvalidOperationException($"The game without a window stopped with {game.ExitCode}.");
            await Task.Delay(50);
        }

        return game;
    }

    // The running game may be writing a file into the folder as it goes.
    private static async Task<int> Remove(string folder)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return attempt;
            }
            catch (IOException) when (attempt < 10)
            {
                await Task.Delay(50);
            }
        }
    }

    // The running game makes its folder again as soon as it writes to its log or looks at its lock, which may be
    // between the removal and the file: then the folder goes again.
    private static async Task<int> PutAFileInPlaceOf(string folder)
    {
        for (var attempt = 1; ; attempt++)
        {
            await Remove(folder);
            try
            {
                File.WriteAllText(folder, "");
                return attempt;
            }
            catch (UnauthorizedAccessException) when (attempt < 10 && Directory.Exists(folder))
            {
            }
        }
    }

    private static async Task<bool> Pause(TimeSpan time)
    {
        await Task.Delay(time);
        return true;
    }

    /// <summary>Waits in real time, which the playtest's own clock does not follow.</summary>
    private static async Task<bool> WaitUntil(Func<bool> condition, string what)
    {
        var timer = Stopwatch.StartNew();
        while (!condition())
        {
            if (timer.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException($"Waited 20 s in vain until {what}.");
            await Task.Delay(50);
        }

        return true;
    }

    /// <returns>The exit code that the kill left.</returns>
    private static async Task<int> Kill(Process game)
    {
        game.Kill();
        await game.WaitForExitAsync();
        return game.ExitCode;
    }

    private static ProcessStartInfo Game(string[] arguments) =>
        new("dotnet", [typeof(Launcher).Assembly.Location, .. arguments])
        {
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "none" },
        };
}
