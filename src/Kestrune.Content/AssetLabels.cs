namespace Kestrune.Content;

/// <summary>The groups of the catalog that must be on the device before the main menu opens.</summary>
public static class AssetLabels
{
    public const string Audio = "Audio_Remote";
    public const string Interface = "UI";
}
