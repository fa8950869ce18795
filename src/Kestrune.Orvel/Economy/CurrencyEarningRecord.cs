namespace Kestrune.Economy;

/// <summary>An earning that counts against the caps of its currency.</summary>
public sealed class CurrencyEarningRecord
{
    public DateTimeOffset Timestamp { get; set; }
    public long Amount { get; set; }
}
