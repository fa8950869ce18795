namespace Kestrune.FeatureBackend.Model;

public sealed record CatalogItem(string Id, List<CatalogAlternateId> AlternateIds);

public sealed record CatalogAlternateId(string Value, string? Type = null);
