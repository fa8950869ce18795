/*
 * Ties each view type of the collection to the method that builds its elements. The library gets
 * the methods themselves, not finished screens, so a builder's signature must fit its view: it
 * takes the view and returns the scene object.
 */
using Kestrune.FeatureHeroes.View;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureProgression.View;

namespace Kestrune.Content.Collection;

/// <summary>The screens on which the player looks after their heroes, their abilities and their profile.</summary>
internal static class CollectionContent
{
    public static void Register(ContentLibrary library)
    {
        library.AddView<HeroSelectionView>(HeroScreens.Selection);
        library.AddView<HeroDetailsView>(HeroScreens.Details);
        library.AddView<HeroPathScreenView>(HeroPathScreens.Path);
        library.AddView<HeroPathUnlockedView>(HeroPathScreens.Unlocked);
        // This view and the next share one builder and differ in their title, which the lambda
        // supplies.
        library.AddView<HeroPathNowUnlockingView>(view => HeroPathScreens.Upcoming(view, "NOW UNLOCKING"));
        library.AddView<HeroPathUnlockingNextView>(view => HeroPathScreens.Upcoming(view, "UNLOCKS LATER"));
        library.AddView<AbilitySelectionView>(AbilityScreens.Selection);
        library.AddView<AbilityDetailsView>(AbilityScreens.Details);
        library.AddView<PlayerProfileOverviewView>(ProfileScreens.Overview);
        library.AddView<PlayerProfileProgressionView>(ProfileScreens.LevelRewards);
    }
}
