using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestrune.Client.Tests;

/// <summary>A server on a loopback port that answers each request it is told to, with a body of its choosing.</summary>
internal sealed class ManifestServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public ManifestServer() => _listener.Start();

    public EndPoint Address => _listener.LocalEndpoint;

    /// <summary>Answers the next request, on a thread of its own.</summary>
    public void Answer(string body) =>
        Task.Run(async () =>
        {
            using var client = await _listener.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            var answer = $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n{body}";
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(answer));
        });

    /// <summary>Refuses every request from now on, and those already waiting.</summary>
    public void Stop() => _listener.Stop();

    public void Dispose() => _listener.Dispose();
}
