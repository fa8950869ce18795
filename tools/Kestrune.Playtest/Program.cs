/*
 * Answers the list commands itself, and hands any other command line to PlaytestOptions.Parse and
 * then PlaytestRun, whose result becomes the exit code. The list patterns go from exact to open,
 * so the last one catches just what the others refused. A UsageException from the parsing, the
 * folder or the run ends in its message, the usage and code 2.
 */
using Kestrune.Playtest;

const string Usage = "Usage: ./playtest list | ./playtest NAME [--window] [--seed N] [--count N] [--out DIR]";

if (args is ["-h" or "-help" or "--help"])
{
    Console.WriteLine(Usage);
    return 0;
}

if (args is ["list"])
{
    foreach (var scenario in Scenario.All)
        Console.WriteLine($"{scenario.Name,-22}{scenario.Description}");
    return 0;
}

if (args is ["list", "--suite"])
{
    foreach (var scenario in Scenario.All.Where(scenario => scenario.IsPartOfSuite))
    {
        // Such a scenario gets two lines, one with a window and one without.
        if (scenario is { HasScreens: true, IsLong: false })
            Console.WriteLine($"{scenario.Name} --window");
        Console.WriteLine(scenario.SuiteCount is { } count ? $"{scenario.Name} --count {count}" : scenario.Name);
    }

    return 0;
}

if (args is ["list", ..])
{
    // For "list --suite --suite" no option differs from --suite, so the last argument is named
    // instead.
    var unknown = args[1..].FirstOrDefault(option => option != "--suite") ?? args[^1];
    Console.Error.WriteLine($"Unknown option \"{unknown}\" after list.");
    Console.Error.WriteLine(Usage);
    return 2;
}

try
{
    var options = PlaytestOptions.Parse(args);
    MakeOutFolder(options.OutPath);
    return new PlaytestRun(options).Execute();
}
catch (UsageException exception)
{
    Console.Error.WriteLine(exception.Message);
    Console.Error.WriteLine(Usage);
    return 2;
}

// Before the run, which would otherwise end in a stack trace and leave its data folder behind.
static void MakeOutFolder(string path)
{
    try
    {
        Directory.CreateDirectory(path);
    }
    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
    {
        throw new UsageException($"The folder {path} given to --out cannot be made: {exception.Message}");
    }
}
