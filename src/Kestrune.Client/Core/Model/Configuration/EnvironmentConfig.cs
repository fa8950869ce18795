/*
 * Holds the settings that point a build at one backend environment. ToString puts both URIs
 * through Web.WithoutUserInfo before they reach the text, while the manifest name is printed as it
 * stands.
 */
namespace Kestrune.Core.Model;

public enum EnvironmentType
{
    Development,
    Staging,
    Live,
}

/// <summary>Which backend this build talks to.</summary>
public sealed class EnvironmentConfig
{
    public EnvironmentType Type;
    public string StaticDataRootUri = "";
    public string StaticDataManifestName = "Manifest.json";
    public string RegionManifestFullUri = "";

    public override string ToString() =>
        $"Environment: {Type}\nStaticDataRootUri:{Web.WithoutUserInfo(StaticDataRootUri)}"
        + $"\nStaticDataManifestName:{StaticDataManifestName}"
        + $"\nRegionManifestFullUri:{Web.WithoutUserInfo(RegionManifestFullUri)}\n";
}
