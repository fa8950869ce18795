using System.Collections.Immutable;
using System.Text.Json.Serialization;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>The player's experience and what it has unlocked.</summary>
/// <param name="ClaimedPlayerLevelRewards">Indices into the list of level rewards.</param>
public sealed record PrivatePlayerProgressionView(
    [property: JsonRequired] int AccumulatedExperience,
    [property: JsonRequired] ImmutableHashSet<int> ClaimedPlayerLevelRewards,
    [property: JsonRequired] ImmutableHashSet<GameFeature> UnlockedFeatures,
    [property: JsonRequired] DateTimeOffset XpBoostExpiresAt);
