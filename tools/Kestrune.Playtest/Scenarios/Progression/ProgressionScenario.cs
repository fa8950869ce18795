/*
 * Follows one account through everything between matches, in two launches that both run behind a
 * proxy able to spoil requests. Grow plays, claims, upgrades, renames and finally notes the
 * silver; ComeBack starts again and checks that silver, name, prizes and equipment are still
 * there. Fail wraps a single action in a provoked error and returns once the player has
 * acknowledged it. TakeItAllIntoAMatch is shared by both launches and compares the hero in the
 * arena with what the menus were used to choose.
 */
using Kestrune.Core.Model;
using Kestrune.FeatureMainUI.Controller;
using Kestrune.FeatureMainUI.View;

namespace Kestrune.Playtest;

/// <summary>Each area's steps are in a file of their own. They begin and end in the main menu.</summary>
public sealed partial class ProgressionScenario : Scenario
{
    private const string Arena = "CrownIsle";

    /// <summary>
    /// The request is forwarded first, so the backend carries it out; its reply is then dropped in
    /// favour of a server error.
    /// </summary>
    private static readonly FaultyProxy.Fault LoseTheAnswer = async forward =>
    {
        await forward();
        return await FaultyProxy.ServerError(forward);
    };

    public override string Name => "progression";
    public override string Description => "Everything between matches: rewards, upgrades, the loadout and a new name";

    public override bool IsLong => true;
    /// <summary>
    /// The order is binding: ComeBack recalls the silver that Grow remembers and looks for the
    /// prizes it claimed.
    /// </summary>
    public override IReadOnlyList<Func<Player, Task>> Launches =>
        [FaultyProxy.Through(Grow), FaultyProxy.Through(ComeBack)];

    public override TimeProvider CreateTime() => new VirtualTime(RewardsScenario.Noon);

    private static int Silver(Player player) =>
        CurrencyUtils.GetCurrencyAmount(player.Game.localPlayerData, CurrencyCodeName.Silver);

    /// <summary>
    /// The steps build on each other: the first match earns the level whose reward is claimed next,
    /// and the upgrades, hero and name must all be settled before TakeItAllIntoAMatch checks them.
    /// </summary>
    private static async Task Grow(Player player, FaultyProxy proxy)
    {
        await player.PrepareVeteran();
        await PlayAMatch(player);
        await ClaimTheFirstLevelReward(player, proxy);

        // The gap between the experience needed and the experience held. If 1000 were required and
        // 120 held, the gap would be 880, and the call below would add 940, ending 60 past the
        // threshold.
        var toLevelSeven = player.Game.staticData.playerLevelProgression.experienceRequired[6]
            - player.Game.localPlayerData.stats.progression.totalXp;
        await player.PrepareAccount(api => api.Cheats.AddExperienceAsync(toLevelSeven + 60));
        await ClaimTheOtherLevelRewards(player);

        await UpgradeAnAbility(player, proxy);
        await ChangeTheLoadout(player);
        await UnlockHeroes(player, proxy);
        await UpgradeAndEquipAHero(player, proxy);
        await Rename(player, proxy);

        await TakeItAllIntoAMatch(player);
        await CompleteAMission(player);
        await ClaimPassTiers(player, proxy);
        await ClaimTheDailyReward(player, proxy);
        await ClaimAMilestone(player, proxy);
        // Has to stay last, since any later purchase or claim would change the silver that the
        // next launch compares.
        player.Remember("silver", $"{Silver(player)}");
    }

    private static async Task ComeBack(Player player, FaultyProxy proxy)
    {
        await player.ReachMainMenu();
        Assert.Equal(player.Recall("silver"), $"{Silver(player)}");
        Assert.True(player.Sees(NewName));
        await FindThePrizesClaimed(player);

        // The explanations have been seen.
        await player.Click("HEROES");
        // Seen without pressing GOT IT first, which shows that the explanation does not come up a
        // second time.
        await player.See("SELECTED");
        await GoHome(player);
        await TakeItAllIntoAMatch(player);
    }

    /// <summary>Even standing on the shore until a bot or the circle comes earns a new player a level.</summary>
    private static async Task PlayAMatch(Player player)
    {
        // Nothing steers the hero here, so the elimination is left to the match, with up to 240
        // seconds for it to come.
        await player.EnterMatch(Arena);
        await player.See("ELIMINATED", seconds: 240);
        await player.Click("LEAVE");
        await player.ReturnToMenu();
    }

    private static async Task TakeItAllIntoAMatch(Player player)
    {
        await player.EnterMatch(Arena, botsStandStill: true);
        var hero = player.Hero;
        Assert.Equal(
            (ChosenHero, NewName, 1050f),
            (hero.playerSessionParameters.characterCodeName, hero.displayName, hero.health.maxHitPoints));

        // Taken in slot order, so that both lists below also verify which slot each ability sits
        // in.
        var abilities =
            Enumerable.Range(0, Character.MAX_ABILITY_COUNT).Select(slot => hero.GetAbility(slot)!).ToList();
        Assert.Equal(ChosenLoadout, abilities.Select(ability => $"{ability.id}"));
        // Only Shield, in the middle slot, was upgraded, from level 1 to 3. The other two stay at
        // level 1.
        Assert.Equal([1, 3, 1], abilities.Select(ability => ability.currentLevel.metaLevel));
        await player.LeaveMatch();
    }

    /// <summary>Spoils one request, and acknowledges the error that the player is shown.</summary>
    private static async Task Fail(
        Player player, FaultyProxy proxy, string path, FaultyProxy.Fault fault, Func<Task> act)
    {
        proxy.Spoil(path, fault);
        // The block covers both the action and the appearance of the message, so the error it
        // provokes falls inside it.
        using (player.Provoke("Internal Server Error"))
        {
            await act();
            await player.See(WaitingUIController.RequestFailed);
        }

        // Mended before OK is pressed, so that requests sent from then on reach the backend
        // unspoiled.
        proxy.Mend();
        await player.Click("OK");
        var waiting = player.Game.components.Get<WaitingUIController>();
        // Returning only when the waiting screen is ready again lets callers press the same button
        // straight away.
        await player.Until(() => waiting.state == WaitingUIController.WaitingUIState.Ready, "the error is gone");
    }

    /// <summary>A screen's first visit explains it first.</summary>
    private static async Task ReadTheExplanation(Player player)
    {
        await player.See("GOT IT");
        player.CheckButtons();
        await player.Click("GOT IT");
    }

    /// <summary>
    /// Ends most steps, and proves the arrival at the main menu that the next step's first click
    /// depends on.
    /// </summary>
    private static async Task GoHome(Player player)
    {
        await player.Click("Home button");
        await SeeMenu(player);
    }

    /// <summary>
    /// Separate from GoHome for the case where a back button, and not the home button, has led to
    /// the menu.
    /// </summary>
    private static async Task SeeMenu(Player player)
    {
        await player.SeeScreen<MainMenuView>();
        player.CheckButtons();
    }
}
