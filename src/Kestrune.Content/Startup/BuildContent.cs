/*
 * Adds the records that describe the build to the content library. Register supplies the build
 * information, a default GameConfig and a catalog cache grouped by label, while
 * RegisterEnvironment is a separate call that needs the backend's address.
 */
using System.Reflection;

namespace Kestrune.Content.Startup;

/// <summary>The records that describe this build: its version, its catalog and the backend it talks to.</summary>
public static class BuildContent
{
    /// <summary>Apart from the rest, since the embedded server's address is known only once it runs.</summary>
    public static void RegisterEnvironment(ContentLibrary library, Uri backend)
    {
        // An address without a path ends in a slash, which would be doubled in the paths below.
        var root = backend.AbsoluteUri.TrimEnd('/');
        library.Add(Game.CURRENT_ENVIRONMENT_RESOURCE, () => new EnvironmentConfig
        {
            Type = EnvironmentType.Live,
            StaticDataRootUri = $"{root}/static-data",
            RegionManifestFullUri = $"{root}/regions.json",
        });
    }

    internal static void Register(ContentLibrary library)
    {
        library.Add(EnvironmentInfoAsset.RESOURCE_NAME, BuildInfo);
        library.Add(GameConfig.RESOURCE_NAME, () => new GameConfig());
        // The catalog is read inside the factory, so the labels reflect what it holds when the
        // factory runs, not when Register does.
        library.Add(CatalogCache.CACHE_KEY, () => new CatalogCache
        {
            builtVersion = World.Current.Options.Version,
            labels = [Group(library, AssetLabels.Audio), Group(library, AssetLabels.Interface)],
        });
    }

    private static CatalogCache.Label Group(ContentLibrary library, string label) =>
        new(label, library.Catalog.WithLabel(label).ConvertAll(entry => new AssetReference(entry.Address)));

    private static EnvironmentInfoAsset BuildInfo()
    {
        // The attribute may be absent from the assembly, in which case the configuration name
        // falls back to an empty string.
        var configuration = typeof(BuildContent).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>();
        var info = new EnvironmentInfoAsset { lastAppliedBuildConfig = configuration?.Configuration ?? "" };
        info.environmentInfo.ConvertFromApplicationVersion();
        return info;
    }
}
