/*
 * Checks what ServerOptions.Parse makes of a command line: the values it falls back on without
 * arguments, the values it reads, and the lines it refuses with a ServerException whose message
 * contains the usage text.
 */
using System.Net;

namespace Kestrune.Server.Tests;

public sealed class ServerOptionsTests
{
    [Fact]
    public void The_defaults_are_safe_and_options_open_them_up()
    {
        var plain = ServerOptions.Parse([]);
        var open = ServerOptions.Parse(["-listen", "0.0.0.0:80", "-allowDebug", "-dataDir", "here"]);

        Assert.Equal((IPAddress.Loopback, false), (plain.Endpoint.Address, plain.AllowDebug));
        Assert.Equal(("0.0.0.0:80", true, "here"), (open.Endpoint.ToString(), open.AllowDebug, open.DataDirectory));
    }

    /// <summary>
    /// Each line is split at its spaces, so "-dataDir here -dataDir there" reaches the parser as
    /// four arguments that give one option twice.
    /// </summary>
    [Theory]
    [InlineData("-listen")]
    [InlineData("-listen 8080")]
    [InlineData("-port 1")]
    [InlineData("-dataDir -allowDebug")]
    [InlineData("-game -listen 127.0.0.1:1")]
    [InlineData("-dataDir here -dataDir there")]
    [InlineData("-listen 127.0.0.1:1 -allowDebug -listen 127.0.0.1:2")]
    public void A_bad_command_line_shows_the_usage(string line) => Assert.Contains(
        ServerOptions.Usage, Assert.Throws<ServerException>(() => ServerOptions.Parse(line.Split(' '))).Message);
}
