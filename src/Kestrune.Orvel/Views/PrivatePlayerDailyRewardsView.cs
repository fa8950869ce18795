/*
 * Wraps the calendars in a record that can also start out empty.
 */
using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>The player's daily reward calendars, by code name.</summary>
[method: JsonConstructor]
public sealed record PrivatePlayerDailyRewardsView(
    [property: JsonRequired] ImmutableDictionary<string, PrivateDailyRewardCalendarDataView> Calendars)
{
    /// <summary>
    /// With this constructor present, the serializer would pick it by default; the JsonConstructor
    /// attribute steers it to the primary one.
    /// </summary>
    public PrivatePlayerDailyRewardsView()
        : this(ImmutableDictionary<string, PrivateDailyRewardCalendarDataView>.Empty)
    {
    }
}
