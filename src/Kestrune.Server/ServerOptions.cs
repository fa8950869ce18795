/*
 * Turns command-line arguments into ServerSettings. Parse starts from defaults, then takes options
 * off a queue, each replacing one setting in a copy of the record. Wrong input ends in a
 * ServerException that carries the problem and the usage text, which ServerProgram prints.
 */
using System.Net;
using Kestrune.Server.Matchmaking;

namespace Kestrune.Server;

/// <summary>The command line of the stand-alone server.</summary>
internal static class ServerOptions
{
    public const string Usage = """
        Options:
          -listen IP:PORT  where to listen, over TCP and UDP (default 127.0.0.1:30990; port 0 takes free ones)
          -dataDir DIR     where to keep the database and the hosts' logs (default: in the user's application data)
          -allowDebug      serve the debug operations, with which any player can cheat
          -game PATH       the game that hosts matches between people (default: the one beside the server)
        """;

    private const int DefaultPort = 30990;

    public static ServerSettings Parse(IEnumerable<string> args)
    {
        // Without DoNotVerify, a folder that does not exist yet would come back as an empty string
        // and make the data directory relative to the working directory.
        var applicationData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var settings = new ServerSettings
        {
            DataDirectory = Path.Combine(applicationData, "Kestrune.Server"),
            Endpoint = new IPEndPoint(IPAddress.Loopback, DefaultPort),
            HostsRooms = true,
            HeadlessHosts = HeadlessHostSettings.FindGame(),
        };

        var rest = new Queue<string>(args);
        HashSet<string> given = [];
        while (rest.TryDequeue(out var option))
        {
            // The pattern is tested before the right side of &&, so only the options that take a
            // value are remembered; -allowDebug may be repeated.
            if (option is "-listen" or "-dataDir" or "-game" && !given.Add(option))
                throw Misuse($"{option} is given more than once.");
            // ValueOf also takes the value off the queue, so the next round starts at the
            // following option.
            settings = option switch
            {
                "-listen" => settings with { Endpoint = ParseEndpoint(ValueOf(option)) },
                "-dataDir" => settings with { DataDirectory = ValueOf(option) },
                "-allowDebug" => settings with { AllowDebug = true },
                "-game" => settings with { HeadlessHosts = HeadlessHostSettings.For(ValueOf(option)) },
                _ => throw Misuse($"Unknown option '{option}'."),
            };
        }

        return settings;

        // An option right after one that needs a value means the value was left out, and stays an option.
        string ValueOf(string option) =>
            rest.TryPeek(out var value) && value != "" && !value.StartsWith('-')
                ? rest.Dequeue()
                : throw Misuse($"{option} needs a value.");
    }

    private static IPEndPoint ParseEndpoint(string text) =>
        text.Contains(':') && IPEndPoint.TryParse(text, out var endpoint)
            ? endpoint
            : throw Misuse($"'{text}' is not an IP address and port.");

    private static ServerException Misuse(string problem) => new($"{problem}\n{Usage}");
}
