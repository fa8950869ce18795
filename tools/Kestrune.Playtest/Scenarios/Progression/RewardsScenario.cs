/*
 * Plays one fresh account through its rewards on a virtual clock that starts at a fixed noon. Play
 * first finds the features locked, opens them with cheats, and then hands one player through the
 * battle pass, the trophy road and the daily calendar. Each step begins on the screen where the
 * step before it ended and counts on its gems, points and claimed prizes, so the order can't be
 * changed without new numbers. Expected values are literals worked out from those sums, and the
 * date moves only through PassADay.
 */
using Kestrune.Core.Model;
using Kestrune.FeatureBattlepass.View;
using Kestrune.FeatureDailyRewards.View;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureNotifications;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;
using Kestrune.FeatureTrophyRoad.View;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Playtest;

public sealed class RewardsScenario : Scenario
{
    /// <summary>A Wednesday's noon: no day, week or season ends by chance.</summary>
    public static readonly DateTimeOffset Noon = new(2027, 3, 3, 12, 0, 0, TimeSpan.Zero);

    public override string Name => "rewards";
    public override string Description =>
        "The calendar over eight days, the battle pass to its end, and the trophy road";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    /// <summary>
    /// The fixed start makes texts such as "New in 11h" predictable: midnight is less than twelve
    /// hours off from just after 12:00 until 13:00. PassADay casts this provider back to
    /// VirtualTime, so another type here would break it.
    /// </summary>
    public override TimeProvider CreateTime() => new VirtualTime(Noon);

    private static async Task Play(Player player)
    {
        await player.ReachMainMenu();
        await FindItAllLocked(player);
        await player.PrepareAccount(async api =>
        {
            foreach (var feature
                in (GameFeature[])[GameFeature.DailyRewards, GameFeature.BattlePass, GameFeature.TrophyRoad])
                await api.Cheats.UnlockFeatureAsync(feature);
            await api.Cheats.AddTrophiesAsync(130);
            await api.Cheats.AddExperienceAsync(100);
        });
        await player.See("LEVEL UP!");
        await player.LookAt("experience");
        await player.Until(() => !player.IsShown<XpGainNotificationView>(), "the experience is counted");
        // One daily prize and the first free pass prize wait already, before any pass points are
        // given.
        Assert.Equal((1, 1), (Dot(player, "DailyRewards"), Dot(player, "Battlepass")));

        await BuyIntoThePass(player);
        await OutgrowThePass(player);
        await WalkTheTrophyRoad(player);
        await ComeBackEveryDay(player);
    }

    private static async Task FindItAllLocked(Player player)
    {
        await player.Click("PASS");
        await player.See("Reach Level 4 to unlock the Battle Pass");
        await player.Click("Trophy road button");
        await player.See("Reach Level 5 to unlock the Trophy Road");
        await player.Click("DAILY");
        await player.See("Reach Level 2 to unlock Daily Rewards");
        await player.LookAt("locked");
        // The clicks on locked features must only show their hints: a screen opened by one of them
        // would still be on this stack.
        Assert.Equal([typeof(MainMenuView)], player.Screens.OpenUIStack);
    }

    /// <summary>
    /// Starts on the main menu and ends on the pass's rewards page, one day later, with 120 points
    /// and both prizes of the first tier taken. OutgrowThePass relies on all three.
    /// </summary>
    private static async Task BuyIntoThePass(Player player)
    {
        await player.Click("PASS");
        var timeline = (await player.SeeScreen<BattlepassRewardsView>()).timeline;
        await player.Click(timeline.GetRewardCard(2)!);
        // Card indices count from zero while the texts count from one, so card 2 asks for tier 3.
        await player.See("Reach tier 3");
        await player.SeeWordsOver(timeline.GetRewardCard(2)!.SceneObject, "Reach tier 3", "pass-tier-locked");
        await player.Click(timeline.GetRewardCard(0, isPremium: true)!);
        await player.See("Needs the Premium Pass");
        await player.SeeWordsOver(
            timeline.GetRewardCard(0, isPremium: true)!.SceneObject, "Needs the Premium Pass", "pass-premium-locked");

        await player.Click("GO PREMIUM");
        await player.See("you need 200 more");
        await player.LookAt("premium-too-dear");
        await player.Press(Key.Escape);

        await player.Click("SKIP");
        // The double click must buy one tier only; the gem count below would show a second
        // purchase.
        await player.DoubleClick((await player.SeeScreen<BattlepassPurchasePopupView>())._buy.SceneObject);
        await player.See("Tier 2 reached!");
        await player.PrepareAccount(api => api.Cheats.AddBattlePassPointsAsync("season_1", 70));
        // The purse held 50 gems, 200 short of the pass's 250, and the skip took 25. The 70 points
        // come on top of the 50 that stood after the skip, which makes 120.
        Assert.Equal((25, 120), (Gems(player), player.Game.localPlayerData.battlepass.progression.accumulatedPoints));
        await player.Click(timeline.GetRewardCard(0)!);
        Assert.Equal("100 Silver", await player.Collect("popup"));
        await player.LookAtEverySize("pass");

        await player.PrepareAccount(api => api.Cheats.GiveBundleAsync("gems", 230));
        // The gift was made through the api, so the client's inventory is asked for again before
        // the purchase that spends it.
        player.Game.localPlayerData.economy.RequestInventory();
        await player.Click("GO PREMIUM");
        await player.Click("BUY");
        await player.See("Premium Pass unlocked!");
        await player.Click(timeline.GetRewardCard(0, isPremium: true)!);
        // 25 gems and the 230 given make 255; the pass takes 250, and the prize of 40 brings the
        // remaining 5 to 45.
        Assert.Equal(("40 Gems", 45), (await player.Collect(), Gems(player)));

        await player.Click("MISSIONS");
        await player.See("Finish 2 battles");
        // Checked after the purchase, because this cycle belongs to the premium pass.
        Assert.Contains(
            player.Game.localPlayerData.missions.progression, mission =>
                mission.missionCycleCodeName == "daily_premium");
        await player.LookAtEverySize("missions");

        // A new day brings new missions to a page that is left open.
        Assert.True(player.Sees("New in 11h"));
        PassADay(player);
        // This text has to be awaited first: "New in 11h" stood on the page before the date moved,
        // so looking for it alone would pass at once and prove nothing.
        await player.Until(() => player.Sees("New in 3d"), "the clocks move on");
        await player.See("New in 11h");
        await player.Click("REWARDS");
    }

    private static async Task OutgrowThePass(Player player)
    {
        var season = player.Game.staticData.battlepasses[0];
        // Brings the total to exactly the end of the last tier plus two bonuses. The 120 is what
        // BuyIntoThePass left; if its points change, this must change too.
        var toTwoBonuses = season.tiers.Sum(tier => tier.pointsRequired) + 2 * season.pointsRequiredForBonus - 120;
        await player.PrepareAccount(api => api.Cheats.AddBattlePassPointsAsync("season_1", toTwoBonuses));
        // Tiers take the indices 0 to Length - 1, so the index Length is the bonus card behind
        // them.
        var bonus = (await player.SeeScreen<BattlepassRewardsView>()).timeline.GetRewardCard(season.tiers.Length)!;
        for (var chest = 0; chest < 2; chest++)
        {
            await player.Click(bonus);
            Assert.Contains("Silver", await player.Collect());
        }

        // Two bonuses were paid for and two taken, so the same card must be locked again, not
        // claimable a third time.
        Assert.Equal(PrizeState.Locked, bonus.state);
        await player.LookAt("pass-end");
        await player.Press(Key.Escape);
        await player.SeeScreen<MainMenuView>();
        Assert.Equal([typeof(MainMenuView)], player.Screens.OpenUIStack);
        // Each tier has a free and a premium prize, and only the two of the first tier were taken.
        // Ten tiers, for example, would leave 2 * 10 - 2 = 18.
        Assert.Equal(2 * season.tiers.Length - 2, Dot(player, "Battlepass"));
    }

    private static async Task WalkTheTrophyRoad(Player player)
    {
        await player.Click("Trophy road button");
        var road = await player.SeeScreen<TrophyRoadView>();
        // Six milestones, indices 0 to 5, are within reach of the trophies given at the start. The
        // loop takes four, the chest at index 4 is the fifth, and one is left.
        Assert.True(player.Sees("SILVER LEAGUE") && player.Sees("6 prizes wait for you to claim them"));
        foreach (var milestone in (int[])[0, 1, 2, 3])
        {
            await player.ScrollTo(road.GetRewardCard(milestone).SceneObject);
            await player.Click(road.GetRewardCard(milestone));
            await player.Collect();
        }

        await player.ScrollTo(road.GetRewardCard(4).SceneObject);
        await player.Click(road.GetRewardCard(4));
        await player.SeeScreen<RewardNotifierView>();
        await player.LookAt("chest");
        // A grand chest, which holds the most prizes that one popup shows: four here, five when its pouch gives gems.
        await player.See("COLLECT");
        await player.LookAtEverySize("chest-opened");
        await player.Collect();
        await player.See("A prize waits for you to claim it");
        await player.Click("Back button");
        await player.SeeScreen<MainMenuView>();
        await player.LookAt("menu-dots");

        // It opens at the first prize that waits.
        await player.Click("Trophy road button");
        await player.SeeScreen<TrophyRoadView>();
        await player.LookAtEverySize("trophy-road");
        // The view from the first visit serves the second one as well. Index 6 is the first
        // milestone still out of reach.
        await player.Click(road.GetRewardCard(6));
        await player.See("Win 10 more trophies");
        await player.SeeWordsOver(road.GetRewardCard(6).SceneObject, "Win 10 more trophies", "trophy-road-locked");
        await player.Click("Home button");
    }

    private static async Task ComeBackEveryDay(Player player)
    {
        List<string> prizes = [];
        for (var day = 1; day <= 8; day++)
        {
            // The claim of the day before put the dot out, so its return shows that the game
            // noticed the new date.
            await player.Until(() => Dot(player, "DailyRewards") == 1, $"day {day} lights the dot");
            await player.Click("DAILY");
            var calendar = await player.SeeScreen<DailyRewardCalendarView>();
            if (day == 3)
                await player.LookAtEverySize("calendar");

            // Odd days use the claim button and even days the card itself, so both ways are tried.
            // The index wraps after seven: day 8 is card 0 again.
            await player.Click(day % 2 == 0 ? calendar._days[(day - 1) % 7] : calendar._claim);
            prizes.Add(await player.Collect());
            Assert.True(player.Sees("Next reward in 11h") && Dot(player, "DailyRewards") == 0);
            if (day == 3)
            {
                await player.LookAt("calendar-claimed");
                // The next day's card tells the time left, a later one and a past one why they wait or are done.
                foreach (var (place, words, name) in ((int, string, string)[])
                    [(3, "Next reward in", "day-next"), (5, "Claim day 5 first", "day-later"), (0, "Already", "day-past")])
                {
                    await player.Click(calendar._days[place]);
                    await player.SeeWordsOver(calendar._days[place].SceneObject, words, $"calendar-{name}");
                }
            }

            await player.Press(Key.Escape);
            PassADay(player);
        }

        // Indices are days less one: day 1, day 5, and day 8, whose card is that of day 1 but
        // whose prize is 100 Silver instead of 150.
        Assert.Equal(("150 Silver", "24h XP Boost", "100 Silver"), (prizes[0], prizes[4], prizes[7]));
        var reminders = player.World.Data.ReadText(LocalNotifications.JournalFile)!.Split('\n');
        // One reminder for each of the eight claims; a missing or doubled line fails the count.
        Assert.Equal(8, reminders.Count(line => line.Contains("Daily Prize Ready") && line.Contains("T10:00:00")));
        Assert.Contains(reminders, line => line.Contains("Daily Mission Ready") && line.Contains("T10:00:00"));
    }

    /// <summary>
    /// Moves the date by whole days, so the time of day stays just past noon and the "11h" texts
    /// hold on each of them.
    /// </summary>
    private static void PassADay(Player player) =>
        ((VirtualTime)player.World.Options.Time).MoveDate(TimeSpan.FromDays(1));

    /// <summary>
    /// The key's spelling is part of the lookup, and must stay the same as the one under which the
    /// dots are stored.
    /// </summary>
    private static int Dot(Player player, string name) => player.World.Preferences.GetInt($"NotficationDot{name}");

    private static int Gems(Player player) =>
        CurrencyUtils.GetCurrencyAmount(player.Game.localPlayerData, CurrencyCodeName.Gems);
}
