using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>The player's progress in one battle pass.</summary>
public sealed record PrivatePlayerBattlePassView(
    [property: JsonRequired] ImmutableSortedSet<int> ClaimedFreeTiers,
    [property: JsonRequired] ImmutableSortedSet<int> ClaimedPremiumTiers,
    [property: JsonRequired] bool IsPremium,
    [property: JsonRequired] ImmutableList<PrivatePlayerBattlePassMissionView> Missions,
    [property: JsonRequired] int Points);
