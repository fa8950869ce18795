namespace Kestrune.FeatureBackend.Model;

/// <summary>
/// An entry of the economy's catalog. The gateway's catalog is the static data's currencies, and fills only
/// <see cref="Id"/> and <see cref="AlternateIds"/>.
/// </summary>
public sealed record CatalogItem(string Id, List<CatalogAlternateId> AlternateIds)
{
    public List<Catalog.Content>? Contents { get; init; }
    public string? ContentType { get; init; }
    public DateTime? CreationDate { get; init; }
    public Catalog.EntityKey? CreatorEntity { get; init; }
    public List<Catalog.DeepLink>? DeepLinks { get; init; }
    public string? DefaultStackId { get; init; }
    public Dictionary<string, string>? Description { get; init; }
    public object? DisplayProperties { get; init; }
    public string? DisplayVersion { get; init; }
    public DateTime? EndDate { get; init; }
    public string? ETag { get; init; }
    public List<Catalog.Image>? Images { get; init; }
    public bool? IsHidden { get; init; }
    public List<Catalog.CatalogItemReference>? ItemReferences { get; init; }
    public Dictionary<string, Catalog.KeywordSet>? Keywords { get; init; }
    public DateTime? LastModifiedDate { get; init; }
    public Catalog.ModerationState? Moderation { get; init; }
    public List<string>? Platforms { get; init; }
    public Catalog.CatalogPriceOptions? PriceOptions { get; init; }
    public Catalog.Rating? Rating { get; init; }
    public DateTime? StartDate { get; init; }
    public Catalog.StoreDetails? StoreDetails { get; init; }
    public List<string>? Tags { get; init; }
    public Dictionary<string, string>? Title { get; init; }
    public string? Type { get; init; }
}

/// <summary>A second id of a catalog entry; the gateway's catalog fills only <see cref="Value"/>.</summary>
public sealed record CatalogAlternateId(string Value, string? Type = null);
