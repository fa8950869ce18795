namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>Every reward bundle of the game.</summary>
public sealed class BundleList(Bundle[] bundles)
{
    public readonly Bundle[] Bundles = bundles;
}
