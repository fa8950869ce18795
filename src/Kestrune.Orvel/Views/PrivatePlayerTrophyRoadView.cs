using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>The player's trophies in the current season.</summary>
/// <param name="ClaimedMilestoneRewards">Milestone indices, counted over the whole road.</param>
[method: JsonConstructor]
public sealed record PrivatePlayerTrophyRoadView(
    [property: JsonRequired] DateTimeOffset CurrentSeasonStartTime,
    [property: JsonRequired] ImmutableHashSet<int> ClaimedMilestoneRewards,
    [property: JsonRequired] int Trophies)
{
    public PrivatePlayerTrophyRoadView()
        : this(DateTimeOffset.MinValue, [], 0)
    {
    }
}
