/*
 * Lists the heroes exposed to the player, and opens the details screen for the one handed to its
 * callback. The entries are built anew at each Describe, so they carry the summaries of that
 * moment.
 */
using Kestrune.FeatureHeroes.Model;
using Kestrune.FeatureHeroes.View;

namespace Kestrune.FeatureHeroes.Controller;

public sealed class HeroSelectionUIController(Game game, MetaComponentsContainer metaContainer, HeroSelection heroes)
    : MenuScreenController<HeroSelectionView, HeroSelectionView.Data>(game, metaContainer)
{
    public void Show() => Open();

    protected override HeroSelectionView.Data Describe() => new(
        [.. game.characterDefinitions.definitionsExposedToUser.Select(hero => HeroEntry.Of(hero, heroes))],
        hero => game.components.Get<HeroDetailsUIController>().Show(hero.codeName));
}
