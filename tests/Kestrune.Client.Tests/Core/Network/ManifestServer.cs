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

    /// <summary>
    /// Answers the next request, on a thread of its own, with the status given; once the request has come, it first
    /// waits for <paramref name="meanwhile"/>. Done once the answer is sent.
    /// </summary>
    public Task Answer(string body, int status = 200, Func<Task>? meanwhile = null) =>
        Task.Run(async () =>
        {
            using var client = await _listener.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            if (meanwhile is not null)
                await meanwhile();
            var content = Encoding.UTF8.GetBytes(body);
            var reason = status == 200 ? "OK" : "Failed";
            var head = $"HTTP/1.1 {status} {reason}\r\nContent-Length: {content.Length}\r\n\r\n";
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head).Concat(content).ToArray());
        });

    /// <summary>Refuses every request from now on, and those already waiting.</summary>
    public void Stop() => _listener.Stop();

    public void Dispose() => _listener.Dispose();
}
