using System.Collections.Immutable;

namespace Kestrune.Economy;

/// <summary>A currency and its limits; an absent limit is no limit.</summary>
public sealed class CurrencyDefinition(
    string codeName,
    string displayName,
    bool exposedToEndUser,
    long? maxBalance = null,
    ImmutableArray<CurrencyEarningCap>? earningCaps = null)
{
    public readonly string CodeName = codeName;
    public readonly string DisplayName = displayName;
    public readonly bool ExposedToEndUser = exposedToEndUser;
    public readonly ImmutableArray<CurrencyEarningCap>? EarningCaps = earningCaps;
    public readonly long? MaxBalance = maxBalance;
}
