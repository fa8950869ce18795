/*
 * Registers what the post-match flow shows: the podium scene with its loading overlay, and a
 * builder for each view type. Nothing is built during registration; the library receives functions
 * that take a scene or a view and fill it.
 */
using Kestrune.Content.Menus;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureMissions.View;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureTrophyRoad.View;

namespace Kestrune.Content.PostMatch;

/// <summary>The scene and the screens between the end of a match and the menu.</summary>
internal static class PostMatchContent
{
    public static void Register(ContentLibrary library)
    {
        library.AddScene(
            MatchFlow.POST_MATCH_SCENE, scene => scene.Add(PodiumStage.Build(), MenuContent.LoadingOverlay()));
        // Both ranked podiums share one builder and differ in title and in the figure shown, hence
        // the lambdas; the builders below take just the view and are passed directly.
        library.AddView<BattleRoyalePodiumView>(
            view => Podiums.Ranked(view, "LAST HEROES STANDING", StatusToDisplay.killCount));
        library.AddView<GoldRushPodiumView>(
            view => Podiums.Ranked(view, "RICHEST HEROES", StatusToDisplay.accumulatedGold));
        library.AddView<DeathMatchPodiumView>(Podiums.Team);
        library.AddView<DuelPodiumView>(Podiums.Duel);
        library.AddView<MatchResultScreenView>(ResultScreen.Build);
        library.AddView<TrophyRoadPromotionView>(Celebrations.Promotion);
        library.AddView<PlayerLevelUpView>(Celebrations.LevelUp);
        library.AddView<MissionProgressScreenView>(MissionProgressScreen.Build);
    }
}
