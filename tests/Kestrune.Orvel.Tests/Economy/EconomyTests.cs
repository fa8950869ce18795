/*
 * Pins how a wallet answers for a currency it lacks and which argument an earning cap checks
 * first.
 */
using Kestrune.Economy;

namespace Kestrune.Orvel.Tests.Economy;

public sealed class EconomyTests
{
    [Fact]
    public void A_wallet_finds_a_currency_whatever_its_letter_case_and_adds_nothing_when_asked_for_another()
    {
        var gems = new WalletCurrency(5);
        var wallet = new Wallet { ["Currency_Gems"] = gems };

        Assert.Same(gems, wallet.GetOrDefault("currency_gems"));
        Assert.Equal(0, wallet.GetOrDefault("currency_silver").Balance);
        Assert.Single(wallet);
    }

    /// <summary>
    /// The first row breaks both rules at once, with 0 and -1, so only the order of the checks
    /// names amount.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "amount")]
    [InlineData(1, -1, "period")]
    public void A_cap_refuses_its_amount_before_its_period(long amount, int periodSeconds, string refused)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(
            () => new CurrencyEarningCap(amount, TimeSpan.FromSeconds(periodSeconds)));

        Assert.Equal(refused, error.ParamName);
        // A zero period is allowed.
        Assert.Equal(1, new CurrencyEarningCap(1, TimeSpan.Zero).Amount);
    }
}
