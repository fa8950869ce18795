/*
 * Opens the profile's overview page and collects its contents: the summary shared with the
 * progression page, the metrics, the name of the most played character and the rename action.
 */
using Kestrune.FeatureNames;
using Kestrune.FeatureProgression.View;

namespace Kestrune.FeatureProgression.Controller;

public sealed class PlayerOverviewUIController(Game game, MetaComponentsContainer metaContainer)
    : MenuScreenController<PlayerProfileOverviewView, PlayerProfileOverviewView.Data>(game, metaContainer)
{
    public void Show(bool replacesScreen) => Open(replacesScreen);

    /// <summary>
    /// The tab's action passes true, so the progression page takes this one's place.
    /// </summary>
    protected override PlayerProfileOverviewView.Data Describe() => new(
        game.components.Get<PlayerProfileUIController>().Summarize(),
        () => game.components.Get<PlayerProfileProgressionUIController>().Show(replacesScreen: true),
        playerData.metrics.data,
        game.components.Get<PlayerSelection>().mostPlayedCharacter.basic.displayName,
        game.components.Get<RenamePlayerUIController>().Show);
}
