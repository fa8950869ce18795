using System.Net;

namespace Kestrune.Client.Tests;

public sealed class LocalAddressTests : WorldTest
{
    [Fact]
    public void The_first_IPv4_address_is_taken_and_a_machine_without_one_warns_and_uses_the_loopback()
    {
        Assert.Equal("10.0.0.7", NetworkUtilities.FirstIPv4([IPAddress.IPv6Loopback, IPAddress.Parse("10.0.0.7")]));
        Assert.Empty(TakeWarnings());

        Assert.Equal("127.0.0.1", NetworkUtilities.FirstIPv4([IPAddress.IPv6Loopback]));
        Assert.Contains("IPv4", Assert.Single(TakeWarnings()));
    }
}
