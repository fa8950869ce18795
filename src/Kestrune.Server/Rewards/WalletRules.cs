/*
 * Changes a player's currency balances and records each change in the player's ledger. OpenWallet
 * has to run before Earn or Pay, since both look up a currency's entry without creating it. Earn
 * cuts an amount down to what fits, whereas Pay takes the full price or refuses.
 */
using Kestrune.Economy;

namespace Kestrune.Server.Rewards;

internal static class WalletRules
{
    /// <summary>Pays for upgrades.</summary>
    public const string Silver = "currency_silver";

    /// <summary>Pays for the premium pass, tier skips and missing hero tokens.</summary>
    public const string Gems = "currency_gems";

    public static void OpenWallet(this Player player)
    {
        foreach (var currency in player.Data.Currencies)
            player.State.Wallet.TryAdd(currency.CodeName, new WalletCurrency(0));
    }

    /// <summary>Gives as much of the amount as the currency's maximum and earning caps leave room for.</summary>
    public static void Earn(this Player player, string currencyId, long amount)
    {
        var currency = player.Data.Currencies[currencyId];
        var held = player.State.Wallet[currency.CodeName];
        var caps = currency.EarningCaps ?? [];
        // Records that no cap counts any more are dropped first, which keeps the history short;
        // without caps that is all of them.
        held.EarningHistory.RemoveAll(earning => !caps.Any(cap => Counts(earning, cap)));

        // With a maximum of 1000, a balance of 900 and a cap of 200 with 150 used, room is
        // min(100, 50) = 50, so an amount of 80 gives 50.
        var room = (currency.MaxBalance ?? long.MaxValue) - held.Balance;
        foreach (var cap in caps)
            room = Math.Min(room, cap.Amount - held.EarningHistory.Where(e => Counts(e, cap)).Sum(e => e.Amount));

        var earned = Math.Min(amount, room);
        if (earned <= 0)
            return;

        held.Balance += earned;
        player.Ledger.Record(RewardType.Currency, currency.CodeName, earned);
        if (!caps.IsEmpty)
            held.EarningHistory.Add(new CurrencyEarningRecord { Timestamp = player.Now, Amount = earned });

        bool Counts(CurrencyEarningRecord earning, CurrencyEarningCap cap) =>
            player.Now - earning.Timestamp < cap.Period;
    }

    public static void Pay(this Player player, string currencyId, long price)
    {
        var currency = player.Data.Currencies[currencyId];
        var held = player.State.Wallet[currency.CodeName];
        if (held.Balance < price)
            throw Refusal.NotNow($"This costs {price} {currency.DisplayName}; the balance is {held.Balance}.");

        // The earning history stays as it is, so spending frees no room under a cap.
        held.Balance -= price;
        player.Ledger.Record(RewardType.Currency, currency.CodeName, -price);
    }
}
