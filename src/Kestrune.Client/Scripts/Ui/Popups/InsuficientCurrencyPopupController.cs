namespace Kestrune.UI;

/// <summary>Tells the player that a purchase is beyond their means. Any of its buttons closes it.</summary>
public sealed class InsuficientCurrencyPopupController : BasePopupController;
