/*
 * Turns the command line into an immutable record. Parse groups each option with the values after
 * it and folds the groups through With, which returns a changed copy or throws a LaunchException.
 * Options for the program itself become properties, while those in GameKeys stay as typed in
 * GameArguments, where Has finds them again to decide on the window and the sound.
 */
namespace Kestrune;

/// <summary>
/// Launcher prints the message with a hint about -help after it, so it should be a full sentence.
/// </summary>
public sealed class LaunchException(string message) : Exception(message);

/// <summary>The command line: the options that set the program up, and those that it passes on to the game.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Usage: ./play [options]

          -dataDir DIR     where saves, preferences and logs are kept
          -backend URL     play on that server instead of the built-in one
          -nosound         play without sound
          -seed N          fix the game's random numbers
          -allowDebug      let the built-in server serve its debug operations
          -lag MS[:LOSS]   hold back what goes to and from a server's rooms, and lose a share of it
          -developer       show the developer tools: F1 opens their options, the bug button the debug match menu
          -help            show this text

        To host a match without a player:

          -server, -runHeadless          host the match named by -arena and -room
          -batchmode, -nographics        open no window, and quit when the match ends
          -quitOnMatchEnd
          -region ID, -arena NAME, -room NAME, -matchConfiguration BASE64
          -externalip ADDRESS, -port N, -portEnv VARIABLE
          -autoStartMatchAfter HH:MM:SS, -autoStartMatchMinPlayers N
        """;

    /// <summary>
    /// Keys stand without dashes and ignore case, because With looks them up trimmed and in lower
    /// case: "runheadless" must find "runHeadless".
    /// </summary>
    private static readonly HashSet<string> GameKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        "nosound", "seed", "server", "runHeadless", "batchmode", "nographics", "quitOnMatchEnd", "region", "arena",
        "room", "matchConfiguration", "externalip", "port", "portEnv", "autoStartMatchAfter",
        "autoStartMatchMinPlayers", "email", "pwd", "lag", "developer",
    };

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; otherwise it would come
    /// back empty and leave a relative path.
    /// </summary>
    public string DataPath { get; init; } = Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kestrune");

    /// <summary>None for the embedded server.</summary>
    public Uri? Backend { get; init; }

    /// <summary>
    /// Launcher hands this to the embedded server only, so it does nothing together with -backend.
    /// </summary>
    public bool AllowDebug { get; init; }
    /// <summary>
    /// Looked at after the whole line has parsed, so a bad option beside -help is still refused.
    /// </summary>
    public bool ShowHelp { get; init; }
    /// <summary>
    /// Flat and in the order given, with dashes kept: "-seed 5" becomes "-seed", "5".
    /// </summary>
    public IReadOnlyList<string> GameArguments { get; init; } = [];

    public bool HasWindow => !Has("batchmode") && !Has("nographics");

    /// <summary>
    /// False with -nosound or without a window: then no audio device is opened, and a machine that has none prints no
    /// complaint.
    /// </summary>
    public bool HasSound => HasWindow && !Has("nosound");

    /// <exception cref="LaunchException">An option is unknown, or its value is missing or unusable.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        HashSet<string> given = [];
        while (rest.TryDequeue(out var option))
        {
            List<string> values = [];
            // Values run up to the next word with a dash, so no value can begin with one: "-seed
            // -5" leaves -seed without a value and then fails on "-5" as an unknown option.
            while (rest.TryPeek(out var next) && !next.StartsWith('-'))
                values.Add(rest.Dequeue());

            // Which of two folders or servers was meant cannot be guessed, and the wrong one would hide the progress.
            if (option.Trim('-').ToLowerInvariant() is ("datadir" or "backend") and var key && !given.Add(key))
                throw new LaunchException($"{option} is given more than once.");
            options = options.With(option, values);
        }

        return options;
    }

    /// <summary>
    /// Refuses no value, a blank one and several, so a folder with an unquoted space, read as two
    /// values, is not cut short.
    /// </summary>
    private static string One(string option, List<string> values, string what) =>
        values is [var value] && !string.IsNullOrWhiteSpace(value)
            ? value
            : throw new LaunchException($"{option} takes one {what}.");

    /// <summary>
    /// The scheme is checked because "localhost:30990" also parses as an absolute address, with
    /// "localhost" as its scheme.
    /// </summary>
    private static Uri WebAddress(string option, string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new LaunchException($"{option} takes an address such as http://localhost:30990.");

    /// <summary>
    /// The first arm must stay first: trimming leaves a bare "datadir" equal to the option's key,
    /// so it would pass as the option. Any number of dashes is accepted, as in "--dataDir".
    /// </summary>
    private LaunchOptions With(string option, List<string> values) => option.Trim('-').ToLowerInvariant() switch
    {
        _ when !option.StartsWith('-') => throw new LaunchException($"\"{option}\" is not an option."),
        "datadir" => this with { DataPath = One(option, values, "folder") },
        "backend" => this with { Backend = WebAddress(option, One(option, values, "address")) },
        "allowdebug" => this with { AllowDebug = true },
        "help" or "h" => this with { ShowHelp = true },
        var key when GameKeys.Contains(key) => this with { GameArguments = [.. GameArguments, option, .. values] },
        _ => throw new LaunchException($"Unknown option \"{option}\"."),
    };

    /// <summary>
    /// The dash test keeps values from counting as options: "-arena nosound" does not turn the
    /// sound off.
    /// </summary>
    private bool Has(string key) => GameArguments.Any(
        argument => argument.StartsWith('-') && argument.Trim('-').Equals(key, StringComparison.OrdinalIgnoreCase));
}
