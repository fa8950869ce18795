using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>The balance of one currency.</summary>
public sealed record PrivateWalletCurrencyView([property: JsonRequired] long Balance);
