/*
 * Builds an account with nearly everything at its maximum, then walks its screens and plays a
 * match in each of four modes. The work is split over two launches: Prepare fills the account
 * through api calls and takes a month of daily prizes, and ComeBack starts the game again on that
 * account. GrowOld leaves a few things undone on purpose: one trophy to the last league, that
 * league's prizes and three pass bonuses. ComeBack's steps use these up, so amounts in one launch
 * must change together with checks in the other.
 */
using Kestrune.Core.Model;
using Kestrune.FeatureBattlepass.View;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureGameModesScreen;
using Kestrune.FeatureHeroes.View;
using Kestrune.FeatureLoadout.Controller;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMatchMaking.View;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureTrophyRoad.Model;
using Kestrune.FeatureTrophyRoad.View;
using Kestrune.Orvel.BattlePass.API.Client;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Playtest;

/// <summary>
/// A player far along: every hero and ability at its top level, the pass and the trophy road behind them, a month of
/// daily prizes taken, and millions of silver. Every screen, and the end of a match of every mode, holds all of that at
/// every shape of window.
/// </summary>
public sealed class VeteranScenario : Scenario
{
    // Seven figures of silver after every upgrade is bought, five of trophies: the widest that the boxes must hold.
    private const int Silver = 2_500_000;
    private const int Gems = 100_000;
    /// <summary>
    /// A target for the total, not an amount to add: ComeBack gives only what is missing after the
    /// first match.
    /// </summary>
    private const int Trophies = 10_400;

    private const int Days = 30;

    /// <summary>The first is the match that lifts the player into the last league.</summary>
    private static readonly string[] Modes =
        [GameModeType.DUEL, GameModeType.DEATH_MATCH, GameModeType.GOLD_RUSH, GameModeType.BATTLE_ROYALE];

    /// <summary>
    /// Two sizes of 16:9 and one of 4:3, so that both the scale and the shape of the window change.
    /// </summary>
    private static readonly (int, int)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768)];

    public override string Name => "veteran";
    public override string Description =>
        "A player who has everything at its top: the menus, heroes, abilities, the pass and the road at their ends";
    /// <summary>
    /// The order matters: ComeBack finds the account as Prepare left it and does no preparation of
    /// its own.
    /// </summary>
    public override IReadOnlyList<Func<Player, Task>> Launches => [Prepare, ComeBack];
    public override bool IsLong => true;
    public override TimeSpan WallTimeLimit => TimeSpan.FromMinutes(20);

    /// <summary>
    /// Each launch starts at the same noon, so a date reached in the first launch has to be set
    /// again in the second. The casts to VirtualTime in this class rely on the type made here.
    /// </summary>
    public override TimeProvider CreateTime() => new VirtualTime(RewardsScenario.Noon);

    /// <summary>
    /// GrowOld comes first because it unlocks all features, the daily rewards among them, before
    /// the month of claims.
    /// </summary>
    private static async Task Prepare(Player player)
    {
        await player.PrepareVeteran();
        await GrowOld(player);
        await ComeBackEveryDay(player, Days);
    }

    /// <summary>The game started anew, as a veteran finds it: every screen at its end, a match of every mode.</summary>
    private static async Task ComeBack(Player player)
    {
        // Prepare moved the date 30 times, from 3 March to 2 April. Moving 31 days here lands on 3
        // April, the day after the last claim, so the account's clock doesn't run backwards and a
        // new day has begun.
        await player.ReachMainMenu();
        // The last launch ran the clock a month on; this one starts again at its beginning.
        ((VirtualTime)player.World.Options.Time).MoveDate(TimeSpan.FromDays(Days + 1));
        await player.Wait(2);
        // One match lifts the player into the last league; the trophies of many more follow.
        await PlayAMatch(player, Modes[0]);
        // Must be checked before the cheat below, which would lift the player into the last league
        // even if the match had not.
        Assert.Equal(LastLeague(player), player.Game.components.Get<TrophyRoad>().GetCurrentLeagueIndex());
        // The difference is taken after the match, so its trophies count: a total of 9,000 would
        // get 1,400 more. This has to come before SeeTheRoadsEnd, which claims each milestone of
        // the last league.
        await player.PrepareAccount(api =>
            api.Cheats.AddTrophiesAsync(Trophies - player.Game.components.Get<TrophyRoad>().TotalTrophies));

        await player.LookAtEverySize("veteran-menu", Sizes);
        await SeeTheCalendarAndProfile(player);
        await SeeTheHeroes(player);
        await SeeTheAbilities(player);
        await SeeTheRoadsEnd(player);
        await SeeThePassEnd(player);
        foreach (var mode in Modes.Skip(1))
            await PlayAMatch(player, mode);
    }

    /// <summary>Everything a long career brings, bought through the same calls that the screens make.</summary>
    private static async Task GrowOld(Player player)
    {
        var data = player.Game.staticData;
        // Only heroes that players can get are levelled; the same filter picks the abilities.
        var heroes = data.characterDefinitions.Where(hero => hero.basic.exposedToEndUser)
            .Select(hero => hero.basic.codeName).ToList();
        var abilities = data.abilities.Where(ability => ability.basic.exposedToEndUser).ToList();
        var season = data.battlepasses[0];
        var road = player.Game.components.Get<TrophyRoad>().AllMilestones;
        // The count doubles as the end of the claim loop below, which is right only while the
        // milestones are sorted by league, with the last league's at the end.
        var milestones = road.Count(milestone => milestone.leagueIndex < LastLeague(player));
        var levelRewards = player.Game.components.Get<PlayerProgression>().playerLevelRewards.rewardsByLevel.Length;
        await player.PrepareAccount(async api =>
        {
            // Features, heroes, abilities and currency come before the upgrades and claims that
            // need them.
            foreach (var feature in Enum.GetValues<GameFeature>())
                await api.Cheats.UnlockFeatureAsync(feature);
            await api.Cheats.UnlockAllHeroesAsync();
            await api.Cheats.UnlockAllAbilitiesAsync();
            // Gives 3,100,000 in 31 gifts of 100,000. The 600,000 above the constant is there for
            // the upgrades to spend.
            for (var given = 0; given < Silver + 600_000; given += 100_000)
                await api.Cheats.GiveBundleAsync("silver", 100_000);
            await api.Cheats.GiveBundleAsync("gems", Gems);
            await api.Cheats.AddHeroTokensAsync(12_000);
            // The last threshold plus a margin, so the player is past the top level and all level
            // rewards can be claimed at the end.
            await api.Cheats.AddExperienceAsync(data.playerLevelProgression.experienceRequired[^1] + 5_000);
            // A trophy short of the last league, whose prizes are left for the road's screen.
            await api.Cheats.AddTrophiesAsync(
                road.First(milestone => milestone.leagueIndex == LastLeague(player)).startTrophies - 1);

            foreach (var hero in heroes)
            {
                // Given before the first upgrade, in one amount meant to last through all of them.
                await api.Cheats.AddHeroPointsAsync(hero, 20_000);
                // Heroes start at level 1, so one call fewer than the maximum is made: a maximum
                // of 10 takes 9 upgrades.
                for (var level = 1; level < data.playerLevelProgression.heroMaxLevel; level++)
                    await api.Hero.LevelUpHeroAsync(hero);
            }

            foreach (var ability in abilities)
            {
                await api.Cheats.AddAbilityPointsAsync(ability.basic.codeName, 20_000);
                // The number of cost entries serves as the number of levels, so the loop again
                // makes one call fewer than that.
                var levels = data.abilityProgressionByName[ability.progressionData].upgradeCostPerLevel.Length;
                for (var level = 1; level < levels; level++)
                    await api.Ability.LevelUpAbilityAsync(ability.basic.codeName);
            }

            // Must precede the tier claims, half of which are on the premium track.
            await api.Cheats.UnlockBattlePassPremiumAsync(season.basic.codeName);
            // Three bonus prizes past the last tier are left for the pass's screen.
            var pass = season.basic.codeName;
            // Enough for all tiers and exactly three bonuses, the number that SeeThePassEnd takes
            // before it expects a locked card.
            await api.Cheats.AddBattlePassPointsAsync(
                pass, season.tiers.Sum(tier => tier.pointsRequired) + 3 * season.pointsRequiredForBonus);
            // Stops before the index Length, which is the bonus card, so the bonuses stay
            // unclaimed.
            for (var tier = 0; tier < season.tiers.Length; tier++)
            {
                await api.BattlePass.ClaimBattlePassTierRewardAsync(pass, tier, BattlePassTrack.free);
                await api.BattlePass.ClaimBattlePassTierRewardAsync(pass, tier, BattlePassTrack.premium);
            }

            // Claims the milestones of all leagues but the last, which the trophies given above
            // have already passed.
            for (var milestone = 0; milestone < milestones; milestone++)
                await api.Trophies.ClaimTrophyRoadMilestoneRewardAsync(milestone);
            for (var reward = 0; reward < levelRewards; reward++)
                await api.Progression.ClaimLevelRewardAsync(reward);
        });
        // The api calls above gave and spent currency, so the client is told to fetch its
        // inventory anew.
        player.Game.localPlayerData.economy.RequestInventory();
    }

    /// <summary>A month of daily prizes, one taken each day.</summary>
    private static async Task ComeBackEveryDay(Player player, int days)
    {
        // The date moves before each claim, so each claim falls on a day of its own.
        for (var day = 0; day < days; day++)
        {
            ((VirtualTime)player.World.Options.Time).MoveDate(TimeSpan.FromDays(1));
            // Read anew each day, since the active calendar may change with the date. Single
            // throws unless exactly one is active.
            var calendar = player.Game.localPlayerData.dailyRewards.activeCalendars!.Single().calendarCodeName;
            await player.PrepareAccount(async api => await api.DailyReward.ClaimDailyRewardAsync(calendar));
        }
    }

    private static async Task SeeTheCalendarAndProfile(Player player)
    {
        await player.Click("DAILY");
        await player.LookAtEverySize("veteran-daily", Sizes);
        await player.Press(Key.Escape);
        await player.Click("Player card");
        await player.LookAtEverySize("veteran-profile", Sizes);
        await player.Click("REWARDS");
        await player.LookAtEverySize("veteran-level-rewards", Sizes);
        await player.Click("Home button");
        await player.SeeScreen<MainMenuView>();
    }

    private static async Task SeeTheHeroes(Player player)
    {
        await player.Click("HEROES");
        // A hint covers the screen on this visit and has to be closed before the screen can be
        // used; the hero path and the abilities have one too.
        await player.Click("GOT IT");
        var collection = await player.SeeScreen<HeroSelectionView>();
        await player.LookAtEverySize("veteran-heroes", Sizes);
        await player.Click(collection.GetHeroCard("Alchemist")!._cardPressedButton);
        var details = await player.SeeScreen<HeroDetailsView>();
        await player.LookAtEverySize("veteran-hero-details", Sizes);
        // A top-level hero has nothing left to buy, so the button must be gone. This rests on the
        // level loop in GrowOld having reached the maximum.
        Assert.False(details.upgradeButton.SceneObject.IsActive, "A hero at the top level offers an upgrade.");
        await player.Click("Home button");
        await player.Click("Hero path button");
        await player.Click("GOT IT");
        await player.SeeScreen<HeroPathScreenView>();
        await player.LookAtEverySize("veteran-hero-path", Sizes);
        await player.Click("Home button");
    }

    private static async Task SeeTheAbilities(Player player)
    {
        await player.Click("ABILITIES");
        await player.Click("GOT IT");
        await player.SeeScreen<AbilitySelectionView>();
        await player.LookAtEverySize("veteran-abilities", Sizes);
        var card = player.Game.components.Get<AbilityCarouselUIController>().GetAbilityCardByCodeName("Paralyze")!;
        // The card may lie outside the visible part of the carousel, so it is brought into view
        // before the click.
        await player.ScrollTo(card.SceneObject);
        await player.Click(card.SceneObject);
        var details = await player.SeeScreen<AbilityDetailsView>();
        await player.LookAtEverySize("veteran-ability-details", Sizes);
        Assert.False(details.upgradeButton.SceneObject.IsActive, "An ability at the top level offers an upgrade.");
        await player.Click("Home button");
    }

    /// <summary>
    /// Takes the league of the last milestone as the highest, which holds while the list is sorted
    /// by league.
    /// </summary>
    private static int LastLeague(Player player) =>
        player.Game.components.Get<TrophyRoad>().AllMilestones[^1].leagueIndex;

    private static async Task SeeTheRoadsEnd(Player player)
    {
        await player.Click("Trophy road button");
        var road = await player.SeeScreen<TrophyRoadView>();
        // Numbered before the filter, so each index is the place in the whole road, as
        // GetRewardCard needs it. Filtering first would number the last league from zero and click
        // the wrong cards.
        var last = player.Game.components.Get<TrophyRoad>().AllMilestones.Index()
            .Where(each => each.Item.leagueIndex == LastLeague(player)).ToList();
        await player.LookAtEverySize("veteran-road-owed", Sizes);
        foreach (var (index, _) in last)
        {
            await player.ScrollTo(road.GetRewardCard(index).SceneObject);
            await player.Click(road.GetRewardCard(index));
            // Only the last prize gets a name for its picture; the others pass null.
            await player.Collect(index == last[^1].Index ? "veteran-road-last-prize" : null);
        }

        // Covers the whole road: the earlier leagues claimed by GrowOld and the last league
        // claimed just now.
        Assert.All(
            player.Game.components.Get<TrophyRoad>().AllMilestones,
            milestone => Assert.True(milestone.isRewardClaimed, $"{milestone} is still owed."));
        await player.LookAtEverySize("veteran-road", Sizes);
        await player.Click("Back button");
    }

    private static async Task SeeThePassEnd(Player player)
    {
        await player.Click("PASS");
        var season = player.Game.staticData.battlepasses[0];
        var bonus = (await player.SeeScreen<BattlepassRewardsView>()).timeline.GetRewardCard(season.tiers.Length)!;
        await player.LookAtEverySize("veteran-pass", Sizes);
        // Three bonus prizes are owed, and each can be taken once.
        for (var chest = 0; chest < 3; chest++)
        {
            await player.Click(bonus);
            Assert.Contains("Silver", await player.Collect());
        }

        // With the three bonuses gone the card must lock again; any other state means that the
        // points given and the prizes paid don't agree.
        Assert.Equal(PrizeState.Locked, bonus.state);
        await player.LookAtEverySize("veteran-pass-taken", Sizes);
        await player.Click("MISSIONS");
        await player.LookAtEverySize("veteran-missions", Sizes);
        await player.Press(Key.Escape);
    }

    /// <summary>
    /// Starts from the main menu, picks the mode, plays the match to its end and goes through the
    /// podium and the results. ComeBack calls it again and again, so it must end where the next
    /// call can start.
    /// </summary>
    private static async Task PlayAMatch(Player player, string mode)
    {
        await player.Click("Game modes button");
        await player.SeeScreen<GameModesScreenView>();
        await player.Click($"{mode} card");
        await player.LookAt($"veteran-{mode}-chosen");
        await player.Press(Key.Escape);
        await player.SeeScreen<MainMenuView>();

        var name = $"veteran-{mode}";
        // Made before the match starts, and asked for the podium and the results only once it is
        // over.
        var aftermath = new Aftermath(player, name) { TriesEverySize = true };
        // The duel must be won to lift the player into the last league, so its bot stands still; the others fight.
        player.Game.components.Get<DebugSettings>().disableBotBrain = mode == GameModeType.DUEL;
        await player.Click("PLAY");
        await player.SeeScreen<MatchmakingScreenView>();
        await player.UntilRoundStarts();
        // The condition is never true, so no goal of the scenario's cuts the fight short; the next
        // line waits for the match itself to end.
        await new Contender(player) { Hunts = true }.PlayUntil(() => false, seconds: 600);
        await player.Until(() => player.Arena.quitting, "the match ends", seconds: 360);
        // Gives the banner time to appear before its picture is taken.
        await player.Wait(1.2f);
        await player.Screenshot($"{name}-banner");
        // The last arm takes any mode not named above it, so a mode added to Modes needs an arm of
        // its own unless it shares the battle royale podium.
        await (mode switch
        {
            GameModeType.DUEL => aftermath.SeePodium<DuelPodiumView>(),
            GameModeType.DEATH_MATCH => aftermath.SeePodium<DeathMatchPodiumView>(),
            GameModeType.GOLD_RUSH => aftermath.SeeRankedPodium<GoldRushPodiumView>(),
            _ => aftermath.SeeRankedPodium<BattleRoyalePodiumView>(),
        });
        // Only the duel is arranged to be won, so the expected word follows the result that the
        // match really gave.
        var won = aftermath.Own.gameModeResult.ConsiderAsWinner ? "Won" : "Lost";
        // Gold rush and battle royale are told by score and place, the other two by victory or
        // defeat.
        await aftermath.SeeResults(
            mode switch
            {
                GameModeType.GOLD_RUSH => "Total gold",
                GameModeType.BATTLE_ROYALE => "You placed",
                _ => won,
            },
            skips: mode == GameModeType.BATTLE_ROYALE);
    }
}
