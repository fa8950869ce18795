using System.Runtime.InteropServices;
using Kestrune.Engine.Desktop;
using Kestrune.Server;

namespace Kestrune;

/// <summary>Runs the program from its command line. Whatever keeps it from starting is told in one line.</summary>
public static class Launcher
{
    public const int CannotStart = 1;
    public const int BadOption = 2;

    private static readonly TimeSpan WindowlessFrame = TimeSpan.FromSeconds(1.0 / 60);

    public static int Run(string[] arguments)
    {
        try
        {
            var options = LaunchOptions.Parse(arguments);
            if (!options.ShowHelp)
                return Play(options);
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        catch (LaunchException exception)
        {
            Console.Error.WriteLine($"{exception.Message} ./play -help lists the options.");
            return BadOption;
        }
        catch (Exception exception) when (exception is DisplayUnavailableException or ServerException
                                              or DataFolderInUseException)
        {
            Console.Error.WriteLine(exception.Message);
            return CannotStart;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder cannot be used (see -dataDir). {exception.Message}");
            return CannotStart;
        }
    }

    private static int Play(LaunchOptions options)
    {
        using var dataFolder = DataFolderLock.Take(options.DataPath);
        EngineLog.Written += Echo;
        using var host = new GameHost(new WorldOptions(options.DataPath) { Arguments = options.GameArguments });
        var world = host.World;
        world.Add(new DataFolderKeeper(dataFolder, options.DataPath));
        using var interrupt = QuitOn(PosixSignal.SIGINT, world);
        using var terminate = QuitOn(PosixSignal.SIGTERM, world);
        if (options.HasWindow)
            DesktopWindow.Open(world, new WindowOptions("Kestrune"));
        if (options.HasSound)
            AudioDevice.Open();

        if (options.Backend is { } backend)
            host.StartGame(backend);
        else
            host.StartGame(options.AllowDebug);
        return options.HasWindow ? world.Run() : RunWithoutWindow(world);
    }

    // With no display to wait for, the frames would take a whole processor.
    private static int RunWithoutWindow(World world)
    {
        while (world.ExitCode is null)
        {
            var due = Clock.Elapsed + WindowlessFrame;
            world.Step();
            if (due - Clock.Elapsed is { Ticks: > 0 } spare)
                Thread.Sleep(spare);
        }

        return world.ExitCode.Value;
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, World world) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal is left to kill the process, in case the frame never ends.
            context.Cancel = world.ExitCode is null;
            world.Quit();
        });

    /// <summary>
    /// The terminal gets what went wrong, a line each; the log file has the rest, the warnings and the stack traces.
    /// Warnings stay out of the terminal because some repeat every frame of a fight and would bury the errors.
    /// </summary>
    private static void Echo(LogEntry entry)
    {
        if (entry.IsError)
            Console.Error.WriteLine(entry.Headline);
    }
}
