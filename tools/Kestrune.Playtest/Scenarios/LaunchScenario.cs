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
        var data = player.World.Data;
        data.WriteText("a file", "");
        await Expect(Launcher.BadOption, "Unknown option \"-fullscrene\"", "-fullscrene");
        await Expect(Launcher.BadOption, "\"fast\" is not an option", "fast");
        await Expect(Launcher.BadOption, "-dataDir takes one folder", "-dataDir", "-nosound");
        await Expect(Launcher.BadOption, "-backend takes an address", "-backend", "localhost:80");
        await Expect(Launcher.BadOption, "-dataDir is given more than once",
            "-dataDir", data.PathOf("one"), "-dataDir", data.PathOf("two"));
        await Expect(Launcher.BadOption, "-backend is given more than once",
            "-backend", "http://localhost:1", "-backend", "http://localhost:1");
        await Expect(Launcher.CannotStart, "data folder cannot be used", "-dataDir", data.PathOf("a file"));
        await Expect(Launcher.CannotStart, "needs a display", "-dataDir", data.PathOf("with blanks - and dashes"));
        using (DataFolderLock.Take(data.PathOf("in use")))
            await Expect(Launcher.CannotStart, "Another game is using the data folder", "-dataDir", data.PathOf("in use"));
        await Expect(Launcher.CannotStart, "needs a display", "-dataDir", data.PathOf("in use"));

        // A game that is running holds its folder, and lets go of it when it is killed.
        var killed = data.PathOf("killed");
        using (var game = await player.Await(() => StartWithoutWindow(killed)))
        {
            try
            {
                await Expect(Launcher.CannotStart, "Another game is using the data folder", "-dataDir", killed);
            }
            finally
            {
                await player.Await(() => Kill(game));
            }
        }

        await Expect(Launcher.CannotStart, "needs a display", "-dataDir", killed);

        async Task Expect(int exitCode, string message, params string[] arguments)
        {
            var (code, errors) = await player.Await(() => RunWithoutDisplay(arguments));
            Assert.Contains(message, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.Equal(exitCode, code);
        }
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
