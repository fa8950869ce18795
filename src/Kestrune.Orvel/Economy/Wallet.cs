namespace Kestrune.Economy;

/// <summary>A player's currencies by code name, whatever its letter case.</summary>
public sealed class Wallet() : Dictionary<string, WalletCurrency>(StringComparer.OrdinalIgnoreCase)
{
    /// <summary>The stored currency, or an empty one that is not added to the wallet.</summary>
    public WalletCurrency GetOrDefault(string key) => TryGetValue(key, out var held) ? held : new WalletCurrency(0);
}
