using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Kestrune.Playtest;

/// <summary>The server as people start it to play together: a process of its own, on a free loopback port.</summary>
internal sealed class StandAloneServer : IDisposable
{
    private readonly Process _process;

    private StandAloneServer(Process process, Uri address)
    {
        (_process, Address) = (process, address);

        // A launch that fails is not waited for to its end, and the server must not outlive it.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Dispose();
    }

    public Uri Address { get; }

    public int Id => _process.Id;

    /// <summary>Ends the server alone and at once, as a crash would: what it started is left running.</summary>
    public void Kill() => _process.Kill();

    public static async Task<StandAloneServer> Start(string dataDirectory)
    {
        var port = FreePort();
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[]
        {
            BuiltFile("Kestrune.Server"), "-listen", $"127.0.0.1:{port}", "-dataDir", dataDirectory, "-allowDebug",
            "-game", BuiltFile("Kestrune"),
        })
            info.ArgumentList.Add(argument);
        var process = Process.Start(info)!;
        string? announcement;
        try
        {
            announcement = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
        }
        catch (TimeoutException)
        {
            announcement = "nothing within 60 s";
        }

        if (announcement?.StartsWith("Serving at") != true)
        {
            // Ended first, so that its errors can be read to their end, and so that it holds no port or folder after.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new InvalidOperationException(
                $"The server did not start: {announcement} {process.StandardError.ReadToEnd()}");
        }

        process.StandardError.ReadToEndAsync().Forget();
        return new StandAloneServer(process, new Uri($"http://127.0.0.1:{port}/"));
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
                _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // Disposed already.
        }
    }

    /// <summary>The program as a build of the repository puts it, beside the playtest's own folder.</summary>
    private static string BuiltFile(string project)
    {
        var configuration = Path.GetFileName(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        return Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", project, configuration, $"{project}.dll"));
    }

    // The same number has to be free for UDP too, where the rooms are.
    private static int FreePort()
    {
        while (true)
        {
            var tcp = new TcpListener(IPAddress.Loopback, 0);
            tcp.Start();
            var port = ((IPEndPoint)tcp.LocalEndpoint).Port;
            tcp.Stop();
            try
            {
                using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException)
            {
            }
        }
    }
}
