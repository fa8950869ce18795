using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>What the player takes into the next match.</summary>
/// <param name="AbilitiesId">In slot order, null for an empty slot.</param>
public sealed record PrivatePlayerGameplaySetupView(
    [property: JsonRequired] string GameModeId,
    [property: JsonRequired] string HeroId,
    [property: JsonRequired] string? HeroSkinId,
    [property: JsonRequired] ImmutableArray<string?> AbilitiesId);
