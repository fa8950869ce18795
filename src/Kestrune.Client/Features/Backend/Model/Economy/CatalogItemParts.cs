/*
 * Plain data holders with no logic, which nest to describe what a catalog entry costs and shows.
 * Prices run from CatalogPriceOptions through CatalogPrice to CatalogPriceAmount, and the store's
 * overrides mirror that chain from StoreDetails down to CatalogPriceAmountOverride. Nearly all
 * fields are nullable and start as null, so a reader must check each level of a chain before going
 * down to the next.
 */
namespace Kestrune.FeatureBackend.Model.Catalog;

// The parts of a catalog entry, which the gateway's catalog leaves empty.

public sealed class EntityKey
{
    public string? Id;
    public string? Type;
}

public sealed class Content
{
    public string? Id;
    public string? MaxClientVersion;
    public string? MinClientVersion;
    public List<string>? Tags;
    public string? Type;
    public string? Url;
}

public sealed class DeepLink
{
    public string? Platform;
    public string? Url;
}

public sealed class Image
{
    public string? Id;
    public string? Tag;
    public string? Type;
    public string? Url;
}

public sealed class CatalogItemReference
{
    public int? Amount;
    public string? Id;
    public CatalogPriceOptions? PriceOptions;
}

public sealed class CatalogPriceOptions
{
    public List<CatalogPrice>? Prices;
}

public sealed class CatalogPrice
{
    public List<CatalogPriceAmount>? Amounts;
    public int? UnitAmount;
    public int? UnitDurationInSeconds;
}

public sealed class CatalogPriceAmount
{
    /// <summary>
    /// Not nullable, unlike the amount in CatalogItemReference, so an amount left unset reads as 0
    /// and looks the same as a price of 0.
    /// </summary>
    public int Amount;
    public string? ItemId;
}

public sealed class KeywordSet
{
    public List<string>? Values;
}

/// <summary>
/// ModerationState holds this as a nullable, so null (no status given) stays distinct from Unknown,
/// which is 0.
/// </summary>
public enum ModerationStatus
{
    Unknown = 0,
    AwaitingModeration = 1,
    Approved = 2,
    Rejected = 3,
}

public sealed class ModerationState
{
    public DateTime? LastModifiedDate;
    public string? Reason;
    public ModerationStatus? Status;
}

public sealed class Rating
{
    public float? Average;
    public int? Count1Star;
    public int? Count2Star;
    public int? Count3Star;
    public int? Count4Star;
    public int? Count5Star;
    public int? TotalCount;
}

public sealed class StoreDetails
{
    public FilterOptions? FilterOptions;
    public CatalogPriceOptionsOverride? PriceOptionsOverride;
}

public sealed class FilterOptions
{
    public string? Filter;
    public bool? IncludeAllItems;
}

public sealed class CatalogPriceOptionsOverride
{
    public List<CatalogPriceOverride>? Prices;
}

public sealed class CatalogPriceOverride
{
    public List<CatalogPriceAmountOverride>? Amounts;
}

public sealed class CatalogPriceAmountOverride
{
    /// <summary>
    /// Nothing here keeps FixedValue and Multiplier from being both set or both null.
    /// </summary>
    public int? FixedValue;
    public string? ItemId;
    public float? Multiplier;
}
