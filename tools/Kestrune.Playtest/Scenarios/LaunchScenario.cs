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
        await Expect(Launcher.CannotStart, "data folder cannot be used", "-dataDir", data.PathOf("a file"));
        await Expect(Launcher.CannotStart, "needs a display", "-dataDir", data.PathOf("with blanks - and dashes"));
        using (DataFolderLock.Take(data.PathOf("in use")))
            await Expect(Launcher.CannotStart, "Another game is using the data folder", "-dataDir", data.PathOf("in use"));
        await Expect(Launcher.CannotStart, "needs a display", "-dataDir", data.PathOf("in use"));

        async Task Expect(int exitCode, string message, params string[] arguments)
        {
            var (code, errors) = await player.Await(() => RunWithoutDisplay(arguments));
            Assert.Contains(message, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.Equal(exitCode, code);
        }
    }

    private static async Task<(int ExitCode, string Errors)> RunWithoutDisplay(string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location, .. arguments])
        {
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "none" },
        };
        using var process = Process.Start(start)!;
        var errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, errors);
    }
}
