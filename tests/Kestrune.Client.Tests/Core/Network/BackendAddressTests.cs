namespace Kestrune.Client.Tests;

public sealed class BackendAddressTests
{
    // A name and password written into -backend must not reach the log, which players pass around with their bugs.
    [Theory]
    [InlineData("http://player:secret@backend.test:30990", "http://backend.test:30990")]
    [InlineData("http://player@backend.test:30990", "http://backend.test:30990")]
    [InlineData("http://backend.test:30990", "http://backend.test:30990")]
    public void The_start_up_line_names_the_backend_without_a_name_or_password(string backend, string shown)
    {
        var config = new EnvironmentConfig
        {
            StaticDataRootUri = $"{backend}/static-data",
            RegionManifestFullUri = $"{backend}/regions.json",
        };

        Assert.Equal(
            $"Environment: Development\nStaticDataRootUri:{shown}/static-data\nStaticDataManifestName:Manifest.json"
            + $"\nRegionManifestFullUri:{shown}/regions.json\n",
            config.ToString());
    }

    // The address shown must still lead where the given one did: the browser opens the terms page beside it.
    [Theory]
    [InlineData("http://player:secret@backend.test:30990/dir/?next=/", "http://backend.test:30990/dir/?next=/")]
    [InlineData("http://player:secret@[fe80::1%25eth0]:30990/x", "http://[fe80::1%25eth0]:30990/x")]
    [InlineData("http://player:se@cret@backend.test/regions.json", "http://backend.test/regions.json")]
    [InlineData("http://player:se%40cret@backend.test/regions.json", "http://backend.test/regions.json")]
    [InlineData("http://:secret@backend.test", "http://backend.test")]
    [InlineData("HTTP://Player@Backend.Test:80/X", "HTTP://Backend.Test:80/X")]
    [InlineData("player:secret@backend.test:30990", "backend.test:30990")]
    [InlineData("http://backend.test/avatars/hero@2x.png?by=a@b", "http://backend.test/avatars/hero@2x.png?by=a@b")]
    [InlineData("", "")]
    public void An_address_is_shown_as_written_but_for_its_name_and_password(string address, string shown) =>
        Assert.Equal(shown, Web.WithoutUserInfo(address));
}
