/*
 * Runs the server as a process that prints the usage for a lone help option, and otherwise serves
 * until SIGINT or SIGTERM, turning a ServerException from parsing or starting into an error
 * message and exit code 1.
 */
using System.Runtime.InteropServices;

namespace Kestrune.Server;

/// <summary>Runs the server on its own, until it is interrupted.</summary>
internal static class ServerProgram
{
    private static int Main(string[] args)
    {
        if (args is ["-help" or "--help" or "-h"])
        {
            Console.WriteLine(ServerOptions.Usage);
            return 0;
        }

        try
        {
            using var server = LocalServer.Start(ServerOptions.Parse(args));
            WaitForInterrupt($"Serving at {server.Address} (Ctrl+C stops)");
            return 0;
        }
        catch (ServerException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static void WaitForInterrupt(string announcement)
    {
        using var interrupted = new ManualResetEventSlim();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        Console.WriteLine(announcement);
        interrupted.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the signal's default action keeps the process alive, so Main can go on
            // and dispose the server before it returns.
            signal.Cancel = true;
            interrupted.Set();
        }
    }
}
