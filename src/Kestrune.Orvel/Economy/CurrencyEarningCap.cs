namespace Kestrune.Economy;

/// <summary>The most of a currency that may be earned within a period.</summary>
public sealed class CurrencyEarningCap(long amount, TimeSpan period)
{
    public readonly long Amount = amount >= 1
        ? amount
        : throw new ArgumentOutOfRangeException(nameof(amount), amount, "Amount must be greater than zero.");

    public readonly TimeSpan Period = period >= TimeSpan.Zero
        ? period
        : throw new ArgumentOutOfRangeException(
            nameof(period), period, "Period must be equal to or greater than zero.");
}
