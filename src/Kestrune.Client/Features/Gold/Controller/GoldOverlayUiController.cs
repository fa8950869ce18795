/*
 * Keeps one label equal to the followed character's gold. The amount is read on initialization and
 * again once the match's features are set up; from then on, events supply it.
 */
namespace Kestrune.FeatureGold.Controller;

/// <summary>Shows the gold of the character that the view follows.</summary>
public sealed class GoldOverlayUiController : ArenaBaseController
{
    internal Label _playerGoldLabel = null!;

    private FocusedCharacter _focusedCharacter = null!;

    public GoldOverlayUiController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onInitialize += Refresh;
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, Refresh);
        // A change of focus need not come with a change of gold, so the new hero's amount is read
        // at once.
        lifecycle.Observe(_focusedCharacter.onFocusChange, hero => Show(hero.gold.amount));
        lifecycle.Observe(_focusedCharacter.onGoldChanged, (_, amount) => Show(amount));
    }

    private void Refresh() => Show(_focusedCharacter.goldAmount);

    private void Show(int amount) => _playerGoldLabel.Text = amount.ToString();
}
