namespace Kestrune.Core.Assets;

/// <summary>Where this build's content comes from, and which labels are offered as assets of their own.</summary>
public sealed class CatalogCache
{
    public const string CACHE_KEY = nameof(CatalogCache);

    public bool useRemoteCatalog;

    /// <summary>Names this build's folder on the content server.</summary>
    public string builtVersion = "";

    public List<Label> labels = [];

    public readonly record struct Label(string name, List<AssetReference> assets);
}
