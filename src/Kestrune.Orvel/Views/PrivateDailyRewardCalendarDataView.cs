using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>How far the player has come in one calendar.</summary>
public sealed record PrivateDailyRewardCalendarDataView(
    [property: JsonRequired] DateTimeOffset LastClaimTime,
    [property: JsonRequired] int NextRewardToClaimIndex);
