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
}
