/*
 * Shows the collection as cards, filled from the data on each injection, with one press callback
 * shared among them. Other code can find a card by its hero's name or reach the layout of the
 * list.
 */
using Kestrune.FeatureHeroes.Model;

namespace Kestrune.FeatureHeroes.View;

/// <summary>The hero collection.</summary>
public sealed class HeroSelectionView : ViewBase<HeroSelectionView.Data>, IHeroStageScreen, ISharedHeaderScreen
{
    internal CardList<HeroCardView> _carousel = null!;

    public HeroStageShot heroShot => HeroStageShot.Collection;
    public string title => "Heroes";
    public HeaderTopic topic => HeaderTopic.Heroes;

    /// <summary>
    /// Matches the exact name, case included, and gives null when no card fits. It reads the hero
    /// of the cards, so they must have been shown first.
    /// </summary>
    public HeroCardView? GetHeroCard(string displayName) =>
        _carousel.cards.FirstOrDefault(card => card.hero.summary.displayName == displayName);

    public Layout GetLayoutGroup() => _carousel.layout;

    protected override void OnInjectData(Data data) =>
        _carousel.Fill(data.heroes, (card, hero) => card.Show(hero, data.onHeroPressed));

    public sealed record Data(IReadOnlyList<HeroEntry> heroes, Action<HeroEntry> onHeroPressed);
}
