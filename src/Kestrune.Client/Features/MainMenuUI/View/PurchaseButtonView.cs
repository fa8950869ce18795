namespace Kestrune.FeatureMainUI.View;

/// <summary>Something to be had for currency.</summary>
/// <param name="note">Written under the button: what else it brings, or what is missing.</param>
/// <param name="isReady">False while more than the currency is missing.</param>
public sealed record Offer(int price, bool isAffordable, bool isReady, string note, Action accept)
{
    public static Offer Upgrade(int price, bool isAffordable, int missingPoints, int experience, Action accept) => new(
        price, isAffordable, missingPoints <= 0,
        missingPoints > 0 ? $"Collect {missingPoints} more {(missingPoints == 1 ? "point" : "points")}"
        : isAffordable ? $"Also gives {experience} XP"
        : "Not enough silver",
        accept);
}

/// <summary>A button with a price. It explains what stands in the way, and takes a double click for one.</summary>
public sealed class PurchaseButtonView : Behaviour
{
    public const float SecondsBetweenPurchases = 0.6f;

    public Button button = null!;
    internal Label _price = null!;
    internal Label _note = null!;
    internal Color _tooDearColor;
    internal InsuficientCurrencyPopupController _tooDearPopup = null!;

    private Offer? _offer;
    private double _nextPurchaseTime;

    /// <summary>Whether a press can buy it now, or show what currency it wants; false while the button is hidden.</summary>
    public bool isOnOffer => _offer is { isReady: true };

    /// <param name="offer">None hides the button.</param>
    public void Show(Offer? offer)
    {
        _offer = offer;
        SceneObject.ActiveSelf = offer is not null;
        if (offer is null)
            return;

        (_price.Text, _note.Text, button.Interactable) = ($"{offer.price}", offer.note, offer.isReady);
        _price.Color = offer.isAffordable ? Color.White : _tooDearColor;
    }

    protected override void OnWake() => button.Clicked += Buy;

    private void Buy()
    {
        if (_offer is null || Clock.UnscaledNow < _nextPurchaseTime)
            return;

        _nextPurchaseTime = Clock.UnscaledNow + SecondsBetweenPurchases;
        if (_offer.isAffordable)
            _offer.accept();
        else
            _tooDearPopup.Show();
    }
}
