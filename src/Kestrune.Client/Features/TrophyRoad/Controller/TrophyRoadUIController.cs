/*
 * Opens the trophy road screen: Open has the framework switch to TrophyRoadView and hands it the
 * game's TrophyRoad component and the bundles that describe its prizes.
 */
using Kestrune.FeatureRewards.Controller;
using Kestrune.FeatureTrophyRoad.Model;
using Kestrune.FeatureTrophyRoad.View;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.FeatureTrophyRoad.Controller;

public sealed class TrophyRoadUIController(Game game)
    : FeatureScreenUIController(game, GameFeature.TrophyRoad, "the Trophy Road")
{
    protected override void Open() =>
        uiFramework.SwitchView<TrophyRoadView, TrophyRoadView.Data>(new(game.components.Get<TrophyRoad>(), bundles));
}
