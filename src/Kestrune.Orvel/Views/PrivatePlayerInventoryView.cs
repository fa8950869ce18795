using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>What the player owns, by code name.</summary>
public sealed record PrivatePlayerInventoryView(
    [property: JsonRequired] ImmutableDictionary<string, PrivatePlayerAbilityView> Abilities,
    [property: JsonRequired] ImmutableDictionary<string, PrivatePlayerHeroView> Heroes,
    [property: JsonRequired] int HeroTokens,
    [property: JsonRequired] ImmutableDictionary<string, PrivateWalletCurrencyView> Wallet);
