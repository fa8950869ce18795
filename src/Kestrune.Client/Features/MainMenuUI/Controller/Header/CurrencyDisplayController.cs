/*
 * Shows how much of one currency the player holds. The label is filled on enable and again at each
 * inventory update, both times by RefreshCurrencyAmount, which reads the economy items and passes
 * the amount through Format.
 */
namespace Kestrune.FeatureMainUI.Controller;

public sealed class CurrencyDisplayController : GameBaseController
{
    internal CurrencyCodeName _currencyCodeName;
    /// <summary>
    /// When on, amounts above 1000 are cut to whole thousands by integer division: 1999 shows as
    /// 1K, while 1000 is still written out.
    /// </summary>
    internal bool _displayThousandsAsK = false;
    internal TextView _currencyAmountLabel = null!;

    private LocalPlayerData _playerData = null!;

    public CurrencyDisplayController()
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _playerData = found);
        lifecycle.onObserve += () =>
            lifecycle.Observe(_playerData.economy.events.onInventoryUpdate, RefreshCurrencyAmount);
        lifecycle.onEnable += RefreshCurrencyAmount;
    }

    /// <param name="amount">None for a currency that the player does not hold.</param>
    public static string Format(long? amount, bool thousandsAsK) => amount switch
    {
        null => "0000",
        > 1000 when thousandsAsK => $"{amount / 1000}K",
        _ => $"{amount}",
    };

    public void RefreshCurrencyAmount()
    {
        // A currency that is not held gives a null item, which Format shows as 0000, unlike a held
        // amount of 0, which shows as 0.
        var item = _playerData.economy.items.GetById(CurrencyUtils.CurrencyCodeNameToID(_currencyCodeName) ?? "");
        _currencyAmountLabel.SetText(Format(item?.Amount, _displayThousandsAsK));
    }
}
