/*
 * Connects each card to the shared click and drag handling as the carousel creates it, so Connect
 * must run before the carousel is first filled.
 */
using Kestrune.FeatureLoadout.View;

namespace Kestrune.FeatureLoadout.Controller;

/// <summary>The collection's cards.</summary>
public sealed class AbilityCarouselUIController(Game game) : GameComponent(game)
{
    private CardList<AbilityCardView>? _carousel;

    /// <summary>
    /// Null before Connect has run, or when no card shows that ability.
    /// </summary>
    public AbilityCardView? GetAbilityCardByCodeName(string codeName) =>
        _carousel?.cards.FirstOrDefault(card => card.ability?.definition.basic.codeName == codeName);

    public void Connect(AbilitySelectionView screen)
    {
        _carousel = screen.carousel;
        _carousel.onCardCreated += card => game.components.Get<AbilityCardUIController>().Connect(card, screen);
    }
}
