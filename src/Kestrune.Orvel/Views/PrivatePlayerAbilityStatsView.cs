using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>Statistics of one ability.</summary>
public sealed record PrivatePlayerAbilityStatsView([property: JsonRequired] int GamesPlayed);
