namespace Kestrune.Engine.Assets;

/// <summary>An authored field that names an asset of the catalog without loading it.</summary>
public sealed record AssetReference(string Address);
