/*
 * Puts each hero on the menu's stage and checks that its animations start and settle, that
 * dragging turns the view, and that leaving restores it. Play registers the Showroom view,
 * switches to it from the main menu, and then drives the stage through the hero selection's events
 * instead of through clicks. Watch does the checking for each move, and must see one end before
 * the next begins.
 */
using Kestrune.Content.Heroes;
using Kestrune.Content.Kit;
using Kestrune.Core.Model;
using Kestrune.FeatureMainUI.Controller;
using Kestrune.FeatureMainUI.View;
using Kestrune.UI;

namespace Kestrune.Playtest;

public sealed class HeroStageScenario : Scenario
{
    public override string Name => "hero-stage";
    public override string Description => "Every hero takes the menu's stage, under the shared header, and shows off";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        player.World.Library.AddView<Showroom>(view => Ui.View(view, UiOrder.Screen));
        await player.ReachMainMenu();
        var stage = player.World.Scenes.Find<CharacterModelDisplayController>()!;
        var heroes = stage.metaContainer.components.Get<HeroSelection>();
        player.Screens.SwitchView<Showroom>();
        await player.See($"1/{HeroModels.All.Count}");

        // Backwards, so that the first hero in the list is the one left on stage for the steps
        // below.
        foreach (var hero in HeroModels.All.Reverse())
        {
            heroes.Display(hero.CodeName, null);
            await Watch(CharacterModelDisplayController.Intro, hero.CodeName);
        }

        heroes.events.onHeroUpgradeRequested.Invoke(heroes.displayedCharacterCodename);
        await Watch(CharacterModelDisplayController.Upgrade, "upgrade");
        // The fidget is not asked for but comes while the hero idles, hence the long limit.
        await player.Until(
            () => Puppet().IsIn(CharacterModelDisplayController.BreakIdle), "the hero fidgets", seconds: 100);

        // Only one quarter drag may count. It turns the pivot by half a circle, from 195 to 375,
        // which is 15; if the reset kept the first, two would make a full circle and leave it at
        // 195.
        heroes.events.onHeroDrag.Invoke(0.25f, 0);
        heroes.events.onHeroDragReset.Invoke();
        heroes.events.onHeroDrag.Invoke(0.25f, 0);
        Assert.Equal(0, Scalar.DeltaAngle(15, stage._cameraPivot.EulerAngles.Y), tolerance: 0.1f);
        await player.LookAt("from-behind");

        await player.Click("Info button");
        await player.Click("GOT IT");
        await player.Click("Back button");
        await player.SeeScreen<MainMenuView>();
        Assert.Equal(0, Scalar.DeltaAngle(195, stage._cameraPivot.EulerAngles.Y), tolerance: 0.1f);
        Assert.False(player.Sees("1/"));

        // Looked up at each call, because the displayed figure can change with the hero.
        Animator Puppet() => stage.currentDisplay!.Require<Animator>();

        async Task Watch(AnimationName move, string picture)
        {
            await player.LookAt(picture);
            // Checked after the picture, so the move must still be playing by then.
            Assert.True(Puppet().IsIn(move), $"{picture} does not play {move}");
            await player.Until(() => Puppet().IsIn(CharacterModelDisplayController.Idle), "the hero is at ease again");
        }
    }

    private sealed class Showroom : ViewBase, IHeroStageScreen, ISharedHeaderScreen
    {
        public HeroStageShot heroShot => HeroStageShot.Details;
        public string title => "Heroes";
        public HeaderTopic topic => HeaderTopic.Heroes;
    }
}
