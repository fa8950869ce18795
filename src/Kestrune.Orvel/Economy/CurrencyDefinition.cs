/*
 * Holds one currency's settings as given, with no checks of its own; once constructed, only
 * MaxBalance cannot be reassigned.
 */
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
    public string CodeName = codeName;
    public string DisplayName = displayName;
    public bool ExposedToEndUser = exposedToEndUser;
    /// <summary>
    /// Null means no caps; a default ImmutableArray is not null, and throws when enumerated.
    /// </summary>
    public ImmutableArray<CurrencyEarningCap>? EarningCaps = earningCaps;
    public readonly long? MaxBalance = maxBalance;
}
