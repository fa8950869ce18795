/*
 * Shows an offer with its price and lets the player confirm or close it. OnInjectData fills the
 * labels and enables the buy button only if the gems suffice; the purchase itself is the callback
 * in the data.
 */
namespace Kestrune.FeatureBattlepass.View;

/// <summary>Asks before gems are spent, or says how many are missing.</summary>
public sealed class BattlepassPurchasePopupView : ViewBase<BattlepassPurchasePopupView.Data>, IHeroStageScreen
{
    internal Label _title = null!;
    internal Label _description = null!;
    internal Label _price = null!;
    internal Label _shortfall = null!;
    internal Button _buy = null!;
    internal Button _close = null!;

    public HeroStageShot heroShot => HeroStageShot.Unchanged;

    protected override void OnInitialize()
    {
        _close.Clicked += Leave;
        _buy.Clicked += () =>
        {
            // The second half of a double click finds the popup leaving.
            if (!uiFramework.IsInStack<BattlepassPurchasePopupView>())
                return;

            // The popup leaves the stack before the purchase starts, which is what lets the check
            // above stop a second click.
            Leave();
            data.buy();
        };
    }

    protected override void OnInjectData(Data data)
    {
        // A price of 500 with 320 gems leaves 180 missing, so the note shows and buying is off.
        // With exactly 500 gems nothing is missing and buying is on.
        var missing = data.price - data.gems;
        (_title.Text, _description.Text, _price.Text) = (data.title, data.description, $"{data.price}");
        (_shortfall.Text, _shortfall.SceneObject.ActiveSelf) =
            ($"Not enough gems: you need {missing} more.", missing > 0);
        _buy.Interactable = missing <= 0;
    }

    private void Leave() => uiFramework.Hide<BattlepassPurchasePopupView>(removeFromStack: true);

    public sealed record Data(string title, string description, int price, int gems, Action buy);
}
