/*
 * Turns a command line into the settings of one launch, and settings back into arguments. Parse
 * takes the scenario's name first and then the options in any order; Command writes the line that
 * repeats a run by hand, and ArgumentsForNextLaunch the arguments that start the following launch.
 * Both write options in the spelling that Parse reads, so renaming one means changing it in each
 * place.
 */
namespace Kestrune.Playtest;

public sealed record PlaytestOptions(Scenario Scenario)
{
    public bool Window { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>How many times a soak repeats what it does, in place of its full size.</summary>
    public int? Count { get; init; }
    public string OutPath { get; init; } = Path.Combine("artifacts", "playtests", Scenario.Name);

    /// <summary>With <see cref="DataPath"/>, how one launch hands over to the next.</summary>
    public int Launch { get; init; }

    public string? DataPath { get; init; }

    /// <summary>
    /// Leaves out --out, --launch and --data, so repeating it begins at the first launch with a new
    /// data folder.
    /// </summary>
    public string Command => $"./playtest {Scenario.Name}{(Window ? " --window" : "")} --seed {Seed}"
        + (Count is { } count ? $" --count {count}" : "");

    public static PlaytestOptions Parse(string[] args)
    {
        // Options and their values come off one queue, so "--seed 7" uses up two words in a single
        // turn of the loop. When an option is repeated, the last one counts.
        var rest = new Queue<string>(args);
        var name = Value("scenario");
        var options = new PlaytestOptions(Scenario.All.FirstOrDefault(scenario => scenario.Name == name)
            ?? throw new UsageException($"There is no scenario named \"{name}\"."));
        if (options.Scenario.CannotStart is { } reason)
            throw new UsageException(reason);
        while (rest.TryDequeue(out var option))
        {
            options = option switch
            {
                "--window" => options with { Window = true },
                "--seed" => options with { Seed = Number(option) },
                "--count" => options with
                {
                    Count = Number(option) is > 0 and var count
                        ? count
                        : throw new UsageException("--count takes a number above 0."),
                },
                "--out" => options with { OutPath = Value(option) },
                "--launch" => options with { Launch = Number(option) },
                "--data" => options with { DataPath = Value(option) },
                _ => throw new UsageException($"Unknown option \"{option}\"."),
            };
        }

        return options;

        string Value(string of) => rest.TryDequeue(out var value) ? value : throw new UsageException($"Missing {of}.");

        int Number(string of) =>
            int.TryParse(Value($"number after {of}"), out var number)
                ? number
                : throw new UsageException($"{of} takes a whole number.");
    }

    /// <summary>
    /// With Launch at 0 this passes "--launch 1", and the data path makes the next process open the
    /// same folder.
    /// </summary>
    public IEnumerable<string> ArgumentsForNextLaunch(string dataPath) =>
    [
        Scenario.Name, .. Window ? ["--window"] : Array.Empty<string>(),
        "--seed", $"{Seed}", .. Count is { } count ? ["--count", $"{count}"] : Array.Empty<string>(),
        "--out", OutPath, "--launch", $"{Launch + 1}", "--data", dataPath,
    ];
}
