/*
 * Walks the hero path and the hero collection: one hero is unlocked with tokens, a second partly
 * with gems, a third is refused as too dear, and the first is then upgraded and selected.
 * UnlockHeroes has to run before UpgradeAndEquipAHero, which levels the hero it unlocks. Each
 * purchase is tried against a failing backend or a double click, and the outcome is read from the
 * local player data. Dismiss clears the announcements that stand between one step and the next.
 */
using Kestrune.Core.Model;
using Kestrune.FeatureHeroes.View;
using Kestrune.FeatureMainUI.Controller;
using Kestrune.FeatureMainUI.View;

namespace Kestrune.Playtest;

public sealed partial class ProgressionScenario
{
    /// <summary>
    /// The code name, used for player data and request paths. The collection's cards are looked up
    /// by the display form, "Javelineer".
    /// </summary>
    private const string ChosenHero = "JAVELINEER";

    private static LocalPlayerDataProgressionItem HeroProgress(Player player, string hero = ChosenHero) =>
        player.Game.localPlayerData.heroes.GetHeroByCodeName(hero);

    private static int Gems(Player player) =>
        CurrencyUtils.GetCurrencyAmount(player.Game.localPlayerData, CurrencyCodeName.Gems);

    /// <summary>
    /// Waits until the content is inactive before returning, so that the next click or announcement
    /// does not meet the one being closed.
    /// </summary>
    private static async Task Dismiss<T>(Player player, string picture) where T : HeroAnnouncementView
    {
        var announcement = await player.SeeScreen<T>();
        await player.LookAt(picture);
        await player.Click(announcement.continueButton);
        await player.Until(() => !announcement.content!.IsActive, "the announcement is gone");
    }

    private static async Task UnlockHeroes(Player player, FaultyProxy proxy)
    {
        Assert.Equal("READY", player.World.Scenes.Find<HeroPathButtonView>()!._progressLabel.Text);
        await player.Click("Hero path button");
        await ReadTheExplanation(player);
        var path = await player.SeeScreen<HeroPathScreenView>();
        await player.LookAtEverySize("hero-path");
        var ready = path.GetHeroCard(1);
        // More tokens than the next hero needs: the track says so, not "45/20".
        Assert.True(player.Game.localPlayerData.heroes.progression.heroTokens
            > player.Game.components.Get<PlayerHeroes>().GetNextUnlockHero()!.Value.requiredTokens);
        Assert.Equal((HeroPathStep.Ready, "READY"), (ready.step, ready._tokensLabel.Text));

        // Card 3 lies beyond the next hero in line, card 1, so pressing it must only name the hero
        // to unlock first.
        await player.Click(path.GetHeroCard(3).interactionArea);
        await player.See("Unlock Javelineer first");
        await Dismiss<HeroPathUnlockingNextView>(player, "hero-later");

        var next = path.GetHeroCard(1).interactionArea;
        // The failed attempt must leave the hero locked and the card usable, or the double click
        // that follows could not unlock it.
        await Fail(player, proxy, "/unlock", FaultyProxy.ServerError, () => player.Click(next));
        await player.DoubleClick(next.SceneObject);
        await Dismiss<HeroPathUnlockedView>(player, "hero-unlocked");
        await Dismiss<HeroPathNowUnlockingView>(player, "hero-now-unlocking");
        // Two requests in all: the spoiled one and a single one from the double click. A third
        // would mean that both clicks were sent.
        Assert.Equal((true, 2), (HeroProgress(player).isUnlocked, proxy.RequestsFor($"{ChosenHero}/unlock")));

        // With five tokens short, gems pay for the rest.
        var gems = Gems(player);
        var tokens = player.Game.localPlayerData.heroes.progression.heroTokens;
        // Sets the balance to exactly 35 whatever the first unlock left: with 25 tokens left, 10
        // are added. The price of the second hero is thus missed by five, which costs 13 gems
        // below.
        await player.PrepareAccount(api => api.Cheats.AddHeroTokensAsync(35 - tokens));
        await player.Click(path.GetHeroCard(2).interactionArea);
        var details = await player.SeeScreen<HeroDetailsView>();
        await player.LookAt("hero-locked");
        await player.Click(details.buyButton.button);
        await Dismiss<HeroPathUnlockedView>(player, "hero-bought");
        await player.Click("CONTINUE");
        Assert.Equal((true, gems - 13), (HeroProgress(player, "RANGER").isUnlocked, Gems(player)));

        await player.Click("Back button");
        // The next hero in line is now card 3, so it opens its details instead of the earlier
        // refusal. The gems left do not cover it, and the popup must say so.
        await player.Click(path.GetHeroCard(3).interactionArea);
        await player.Click(details.buyButton.button);
        await player.See("You cannot afford this yet");
        await player.LookAt("too-dear");
        await player.Click("OK");
        await GoHome(player);
    }

    private static async Task UpgradeAndEquipAHero(Player player, FaultyProxy proxy)
    {
        await player.PrepareAccount(api => api.Cheats.AddHeroPointsAsync(ChosenHero, 40));
        // The points just added make an upgrade possible, and the dot on the main menu has to show
        // it before the screen is opened.
        Assert.True(player.World.Scenes.Find<HeroesButtonNotificationDotController>()!._dot!.IsActive);
        await player.Click("HEROES");
        await ReadTheExplanation(player);
        var collection = await player.SeeScreen<HeroSelectionView>();
        await player.LookAtEverySize("heroes");

        await player.Click(collection.GetHeroCard("Javelineer")!._cardPressedButton);
        var upgrade = (await player.SeeScreen<HeroDetailsView>()).upgradeButton.button;
        await player.LookAtEverySize("hero-details");

        var silver = Silver(player);
        await Fail(player, proxy, "/level-up", FaultyProxy.ServerError, () => player.Click(upgrade));
        // After this fault nothing may have been bought, unlike after LoseTheAnswer, where the
        // purchase goes through and only the reply is missing.
        Assert.Equal((1, silver), (HeroProgress(player).level, Silver(player)));

        // The button's pause between purchases must run out first, or the failed click could still
        // hold back the next one.
        await player.Wait(PurchaseButtonView.SecondsBetweenPurchases);
        await player.DoubleClick(upgrade.SceneObject);
        await player.LookAt("hero-upgraded");
        Assert.Equal((2, silver - 60), (HeroProgress(player).level, Silver(player)));
        // The health of the upgraded hero. The match steps expect the same 1050 as the hero's
        // maximum hit points.
        Assert.True(player.Sees("1050"));

        var pivot = player.World.Scenes.Find<CharacterModelDisplayController>()!._cameraPivot;
        var (yaw, screen) = (pivot.EulerAngles.Y, player.World.Screen.Size);
        // From 0.1 to 0.35 is a quarter of the screen's width, which must turn the model by 90
        // degrees, give or take one. Scaling by the screen size keeps this independent of the
        // resolution.
        await player.Drag(screen * new Vector2(0.1f, 0.5f), screen * new Vector2(0.35f, 0.5f));
        Assert.Equal(90, Scalar.DeltaAngle(yaw, pivot.EulerAngles.Y), tolerance: 1f);

        // This choice is what the later matches check as the hero's code name.
        await player.Click("SELECT");
        await player.Click("Back button");
        await player.SeeScreen<HeroSelectionView>();
        Assert.True(collection.GetHeroCard("Javelineer")!._selectedVisual.IsActive);
        await GoHome(player);
    }
}
