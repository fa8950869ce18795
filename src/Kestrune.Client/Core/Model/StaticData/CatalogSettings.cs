namespace Kestrune.Core.Model;

public struct CatalogSettings
{
    /// <summary>The content server, for builds with a remote catalog.</summary>
    public string? addressableBaseUrl;

    public string? addressableVersion;
}
