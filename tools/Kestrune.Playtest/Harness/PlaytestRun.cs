/*
 * Drives a scenario's steps by stepping the game world on the calling thread, and gathers whatever
 * goes wrong in one list of errors. Execute then explains a failure, starts the next launch as a
 * child process, or deletes the data folder after the last one. Each process prints its verdict as
 * its last line of output, where the parent reads it and merges it into its own, so the first
 * process answers for the whole chain.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Kestrune.Engine.Desktop;
using Kestrune.Utilities;

namespace Kestrune.Playtest;

/// <summary>Plays one launch of a scenario in this process, hands over to the next, and prints the verdict.</summary>
public sealed class PlaytestRun(PlaytestOptions options)
{
    // Often enough to run everything past the renderer, seldom enough to keep software OpenGL quick.
    private const int FramesPerDrawing = 150;

    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly ErrorWatch _watch = new();
    private readonly JsonObject _figures = [];
    private readonly List<string> _errors = [];
    private readonly string _dataPath = options.DataPath ?? Directory.CreateTempSubdirectory("kestrune-").FullName;
    private double _gameSeconds;

    public int Execute()
    {
        // The timer fires once, on a thread of its own, so it works even when a step never
        // returns. It is disposed before the next launch starts, which has its own limit.
        using (new Timer(_ => GiveUp(), null, options.Scenario.WallTimeLimit, Timeout.InfiniteTimeSpan))
            PlayLaunch();
        // Logged errors go first, ahead of an exception that may only be their consequence.
        _errors.InsertRange(0, _watch.Unprovoked.Select(entry => entry.ToString()));

        // Errors taken over from a later launch arrive after this check, so they are not explained
        // twice: that launch's own explanation has already been passed on.
        if (_errors.Count > 0)
            Explain();
        else if (options.Launch + 1 < options.Scenario.Launches.Count)
            PlayNextLaunch();
        else
            Directory.Delete(_dataPath, recursive: true);
        return Conclude();
    }

    private void PlayLaunch()
    {
        try
        {
            QVRandom.ProcessKey = 0;
            QVRandom.SetSeed(options.Seed);
            using var host = new GameHost(new WorldOptions(_dataPath)
            {
                Time = options.Scenario.CreateTime(),
                Seed = options.Seed,
                Arguments = options.Scenario.Arguments,
            });
            Play(host);
        }
        catch (Exception exception)
        {
            _errors.Add(exception.ToString());
        }
    }

    private void Play(GameHost host)
    {
        if (options.Window)
        {
            // Virtual time draws one frame in 150, any other time each frame.
            var drawEvery = host.World.Options.Time is VirtualTime ? FramesPerDrawing : 1;
            var window = new WindowOptions("Kestrune") { DrawEvery = drawEvery, IgnoresInput = true };
            DesktopWindow.Open(host.World, window);
            if (options.Scenario.HasSound)
                AudioDevice.Open();
        }

        // The call runs the steps up to their first unfinished wait; from there they advance only
        // as the world is stepped.
        var steps = options.Scenario.Launches[options.Launch](new Player(host, options, _watch, _figures));
        while (!steps.IsCompleted && !_watch.HasUnprovoked)
            host.World.Step();
        _gameSeconds = Clock.UnscaledNow;
        // The game has to be described here, while the host still exists; it is disposed on
        // leaving PlayLaunch.
        if (!steps.IsCompletedSuccessfully || _watch.HasUnprovoked)
            ReportGame();
        // Rethrows the steps' own exception. Unfinished steps are left alone, as waiting for them
        // would block with nothing stepping the world.
        if (steps.IsCompleted)
            steps.GetAwaiter().GetResult();
    }

    private static void ReportGame() => Console.WriteLine($"--- The game\n{string.Join('\n', GameReport.Lines())}");

    private void PlayNextLaunch()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Under the dotnet host the process path is not this program, so the assembly must come as
        // the first argument.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(PlaytestRun).Assembly.Location);
        foreach (var argument in options.ArgumentsForNextLaunch(_dataPath))
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        // Reading to the end comes before waiting for the exit, since a child blocked on a full
        // pipe would never exit.
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        foreach (var line in lines.SkipLast(1))
            Console.WriteLine(line);
        // Launch counts from 0, so when launch 0 loses its successor the message says "Launch 2".
        if (lines is [.., ['{', ..] verdict])
            TakeOver(JsonNode.Parse(verdict)!.AsObject());
        else
            _errors.Add($"Launch {options.Launch + 2} died with exit code {process.ExitCode}.");
    }

    private void TakeOver(JsonObject verdict)
    {
        _errors.AddRange(verdict["errors"]!.AsArray().Select(error => (string)error!));
        _gameSeconds += (double)verdict["gameSeconds"]!;
        // Copies the standard entries too, but Conclude sets its own first and TryAdd skips those
        // names. For a figure reported by both launches, the later launch's value wins. The clone
        // is needed because a JSON node can have only one parent.
        foreach (var (name, value) in verdict)
            _figures[name] = value?.DeepClone();
    }

    private void GiveUp()
    {
        _errors.Add($"Still running after {options.Scenario.WallTimeLimit} of real time, in frame {Clock.Frame}.");
        // A failure to describe the game becomes one more error, so the verdict is still printed.
        DelegateUtil.SafeInvoke(ReportGame, failure => _errors.Add($"The game could not be described: {failure}"));
        Explain();
        Environment.Exit(Conclude());
    }

    private void Explain()
    {
        Console.WriteLine($"--- The last of the log\n{string.Join('\n', _watch.Recent)}");
        Console.WriteLine($"--- Failed\n{string.Join("\n\n", _errors)}");
        Console.WriteLine($"--- The data folder is kept at {_dataPath}. To run it again: {options.Command}");
    }

    private int Conclude()
    {
        // Errors are cut to their first line here; Explain prints them in full.
        var verdict = new JsonObject
        {
            ["scenario"] = options.Scenario.Name,
            ["ok"] = _errors.Count == 0,
            ["errors"] = new JsonArray([.. _errors.Select(error => error.Split('\n')[0])]),
            ["gameSeconds"] = Math.Round(_gameSeconds, 1),
            ["wallSeconds"] = Math.Round(_wall.Elapsed.TotalSeconds, 1),
        };
        foreach (var (name, value) in _figures)
            verdict.TryAdd(name, value?.DeepClone());
        Console.WriteLine(verdict.ToJsonString());
        return _errors.Count == 0 ? 0 : 1;
    }
}
