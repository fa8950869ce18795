namespace Kestrune.Economy;

/// <summary>A player's holding of one currency.</summary>
public sealed class WalletCurrency(long balance)
{
    public long Balance { get; set; } = balance;
    public List<CurrencyEarningRecord> EarningHistory { get; set; } = [];
}
