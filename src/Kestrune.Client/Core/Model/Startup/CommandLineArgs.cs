/*
 * Turns the process's arguments into read-only options that other components reach through
 * ICommandLineArgs. The constructor does the work in order: it parses the arguments into args,
 * lets ReportOptions log them and warn of repeats and bad numbers, then fills the properties from
 * args. Port, start delay and match configuration have parsers of their own, which fall back to 0,
 * a default or null on bad input. The match configuration is decoded before arena, room and
 * matchPlayers, which draw on it.
 */
using System.Text;
using Kestrune.Orvel.Matchmaking.Client.Models;
using Newtonsoft.Json;

namespace Kestrune.Core.Model;

/// <summary>Reads the process's options once. A bad one is reported by name and never stops start-up.</summary>
public sealed class CommandLineArgs : GameComponent, ICommandLineArgs
{
    private const int DefaultMinPlayers = 1000;
    private static readonly TimeSpan DefaultAutoStart = TimeSpan.FromHours(10);

    public CommandLineArgs(Game game) : this(game, World.Current.Options.Arguments)
    {
    }

    internal CommandLineArgs(Game game, IEnumerable<string> arguments) : base(game)
    {
        RegisterInterface<ICommandLineArgs>();
        log.Low("Parsing args...");
        args = new Args(arguments);
        ReportOptions();

        noSound = args.Has("nosound", "batchmode");
        email = args.Get("email");
        pwd = args.Get("pwd");
        region = args.Get("region");
        isHeadless = args.Has("server", "runHeadless");
        isDeveloper = args.Has("developer");
        shouldQuitOnMatchEnd = args.Has("quitOnMatchEnd", "batchmode", "nographics");
        externalIp = args.Get("externalip");
        port = ParsePort();
        autoStartMatchAfter = ParseAutoStart();
        autoStartMatchMinPlayers = args.Get("autoStartMatchMinPlayers", DefaultMinPlayers);

        var match = ParseMatchConfiguration();
        // An explicit -arena or -room wins over the match configuration; the players come only
        // from the configuration.
        arena = args.Get("arena", match?.ArenaId);
        room = args.Get("room", match?.MatchId);
        matchPlayers = match?.Players.ToList();

        seed = args.Get("seed");
        // A numeric seed is used as it is, so 42 gives 42; other text falls back to its hash.
        // Without a seed the generator is left alone.
        if (seed.HasChars())
            QVRandom.SetSeed(seed.Parse(defaultValue: HashUtil.StableHash(seed)));
    }

    public Args args { get; }
    public bool noSound { get; }
    public string? email { get; }
    public string? pwd { get; }
    public string? region { get; }
    public bool isHeadless { get; }

    /// <summary>Whether the developer tools are offered. A player never meets them without asking.</summary>
    public bool isDeveloper { get; }
    public bool shouldQuitOnMatchEnd { get; }
    public string? externalIp { get; }
    public ushort port { get; }
    public TimeSpan autoStartMatchAfter { get; }
    public int autoStartMatchMinPlayers { get; }
    public string? arena { get; }
    public string? room { get; }
    public List<MatchmakingPlayerInfo>? matchPlayers { get; }
    public string? seed { get; }

    private void ReportOptions()
    {
        foreach (var (key, value) in args.Params)
        {
            // The password stays out of the log; an option without a value is shown as true.
            if (!key.EqualsIgnoreCase("pwd"))
                log.Low($"  {key} = {(value.HasChars() ? value : "true")}");
        }

        var keys = args.Arguments.Select(Args.TrimValue).Where(Args.IsAKey);
        // Keys are compared without regard to case, so -port and -PORT together count as two of
        // one option.
        foreach (var (key, count) in keys.CountBy(Args.CleanKey, StringComparer.OrdinalIgnoreCase))
        {
            if (count > 1)
                softWarning($"The option -{key} is given more than once; the last one counts.");
        }

        WarnUnlessNumber<ushort>("port", "a whole number up to 65535; it is ignored");
        WarnUnlessNumber<int>("autoStartMatchMinPlayers", "a whole number; it counts as 0");
    }

    private void WarnUnlessNumber<T>(string key, string expected) where T : struct
    {
        // Silent when the option is absent; only a value that does not parse is reported.
        if (args.Has(key) && !args.TryGet(key, out T _))
            softWarning($"The option -{key} must be {expected}.");
    }

    private ushort ParsePort()
    {
        var variable = args.Get("portEnv");
        // A valid -port wins over the environment. For -port 70000, above the ushort limit of
        // 65535, the variable named by -portEnv decides, and without -portEnv the result is 0.
        if (args.TryGet("port", out ushort given) || variable.IsNullOrEmpty())
            return given;

        var value = Environment.GetEnvironmentVariable(variable);
        if (value.TryParse(out ushort parsed))
            return parsed;
        var problem = value is null
            ? $"`{variable}` environment variable is not set"
            : $"`{value}` is not a valid uint16";
        log.High($"Unable to parse port from environment variable {variable}: {problem}");
        return 0;
    }

    private TimeSpan ParseAutoStart()
    {
        try
        {
            return args.GetTimeSpan("autoStartMatchAfter", DefaultAutoStart);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            warning("The option -autoStartMatchAfter must be a time such as 00:05:00; it is ignored.");
            return DefaultAutoStart;
        }
    }

    private MatchConfiguration? ParseMatchConfiguration()
    {
        if (!args.TryGet("matchConfiguration", out string encoded))
            return null;
        try
        {
            var json = Encoding.UTF8.GetString(Convert.FromBase64String(encoded));
            var match = JsonConvert.DeserializeObject<MatchConfiguration>(json);
            // JSON without Players leaves a default array, on which All would throw an exception
            // that the filter below does not catch, so IsDefault is tested first. A null player is
            // refused too; the throw sends both cases to the same warning.
            return match is { Players.IsDefault: false } && match.Players.All(player => player is not null)
                ? match
                : throw new FormatException();
        }
        catch (Exception exception) when (exception is FormatException or JsonException)
        {
            warning("The option -matchConfiguration must be Base64 of a JSON match with its Players; it is ignored.");
            return null;
        }
    }
}
