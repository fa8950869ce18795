/*
 * Runs the server on the built-in static data instead of the sample, and checks promises that
 * depend on its numbers: what early matches pay and unlock, how the last place is paid, what the
 * level rewards unlock, and that missions do not run out. Expected values are mostly read from the
 * same data through ReadRevision, so the tests hold the tables to rules and not to fixed figures.
 * Matches, claims and cheats go through the API as a player's would.
 */
using Cobbleset.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Match.API.Client;
using Kestrune.Server.StaticData;

namespace Kestrune.Server.Tests.StaticData;

/// <summary>What the shipped numbers promise a player.</summary>
public sealed class ShippedDataTests : ServerTest
{
    protected override ServerSettings Settings => base.Settings with { StaticData = StaticDataFiles.BuiltIn };

    /// <summary>
    /// The first number is how many matches are played as the tutorial before the real modes begin;
    /// the flag chooses between a strong win and a tenth place with no kills or damage.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(0, true)]
    public async Task Each_of_ten_matches_pays_and_then_everything_is_unlocked(int lessons, bool wins)
    {
        string[] modes = ["BattleRoyale", "DeathMatch", "GoldRush", "Duels"];
        var figures = wins
            ? Figures() with { Kills = 6, DamageGiven = 8000, TimePlayedSeconds = 240 }
            : Figures(rank: 9);
        figures = figures with { HeroCodeName = "SWIFTBLADE", EquippedAbilities = ["FireBall", "Dash", "Healing"] };
        var levelRewards = 0;
        for (var match = 0; match < 10; match++)
        {
            // The newest mode is the one that a curious player tries.
            var unlocked = (await Profile()).Progression.UnlockedFeatures.Select(feature => $"{feature}");
            // The order of the modes array decides which counts as newest: with BattleRoyale and
            // GoldRush unlocked, GoldRush is played. With three lessons, matches 0 to 2 are the
            // tutorial.
            var mode = match < lessons ? "Tutorial" : modes.LastOrDefault(unlocked.Contains, modes[0]);
            var result = await Play(Report(figures) with
            {
                GameModeCodeName = mode,
                GameModeXpTableCodeName = mode,
                GameModeTrophyTableCodeName = mode,
            });

            Assert.True(
                result is { TotalXp: > 0, HeroPoints: > 0, AbilityPoints: > 0 }, $"Match {match + 1} pays nothing.");
            // Rewards are claimed in order until one gives nothing or is refused. The index
            // carries over between matches, so it is also the number claimed so far: after the
            // first match a loser must stand at exactly 1, a winner at 1 or more.
            while (await Pays(Api.Progression.ClaimLevelRewardAsync(levelRewards)))
                levelRewards++;

            // Even a loser has a level reward to claim after every match; a winner gets to them sooner.
            Assert.InRange(levelRewards, match + 1, wins ? int.MaxValue : match + 1);
        }

        // The unlocked features are sorted because GetValues lists the enum in ascending order,
        // and the comparison is by position.
        Assert.Equal(Enum.GetValues<GameFeature>(), (await Profile()).Progression.UnlockedFeatures.Order());
    }

    // Free-for-all modes pay by place, so every place of every arena of the mode needs a row of its own: the last
    // of a smaller arena must not be paid as a middle place of a larger one.
    [Theory]
    [InlineData("BattleRoyale", 0)]
    [InlineData("BattleRoyale", 300)]
    [InlineData("BattleRoyale", 1200)]
    [InlineData("GoldRush", 0)]
    [InlineData("GoldRush", 300)]
    [InlineData("GoldRush", 1200)]
    public async Task The_last_of_a_free_for_all_gets_the_least(string mode, int held)
    {
        var revision = StaticDataFiles.BuiltIn.ReadRevision();
        var trophies = revision.TrophyRoad.GameModeTrophySettings.Single(settings => settings.GameModeCodeName == mode);
        // The trophy level is the last one whose floor is not above the trophies held: with floors
        // of 0, 100 and 500, holding 300 gives index 1.
        var level = revision.TrophyRoad.TrophyLevels.ToList().FindLastIndex(floor => floor <= held);
        var xp = revision.GameModeProgressionData.Single(table => table.Name == mode).Value!;
        // Each minimum is taken on its own, so the last place has to be lowest in all four columns
        // at once.
        var least = (
            trophies.LevelsData[level].Placements.Min(placement => placement.TrophiesGained),
            xp.BattleEndXp.Min(), xp.HeroPointRewardsByPosition.Min(), xp.AbilityPointRewardsByPosition.Min());

        var arenas = revision.ArenaDefinitions.Where(arena => arena.GameMode == mode);
        foreach (var players in arenas.Select(arena => arena.TotalPlayers).Distinct())
        {
            // Ranks count from zero: among ten players the last has rank 9 and the next to last
            // rank 8.
            var (last, nextToLast) = (await PlayAt(players - 1), await PlayAt(players - 2));
            var paid = (last.BattleEndTrophies, last.BattleEndXp, last.HeroPoints, last.AbilityPoints);
            Assert.True(paid == least, $"The last of {players} gets {paid} trophies, XP, hero and ability points.");
            // Only trophies and XP must differ between the last two places; hero and ability
            // points may be equal.
            Assert.True(
                nextToLast.BattleEndTrophies > last.BattleEndTrophies && nextToLast.BattleEndXp > last.BattleEndXp,
                $"Places {players - 1} and {players} earn the same.");
        }

        async Task<EndMatchPlayerResult> PlayAt(int rank)
        {
            // A match changes the trophies, and they decide the row that pays. Both places must
            // therefore start from the same number, or their results could not be compared.
            await Api.Cheats.ResetTrophiesAsync();
            await Api.Cheats.AddTrophiesAsync(held);
            var figures = Figures(rank) with { HeroCodeName = "SWIFTBLADE", EquippedAbilities = ["FireBall"] };
            return await Play(Report(figures) with
            {
                GameModeCodeName = mode,
                GameModeXpTableCodeName = mode,
                GameModeTrophyTableCodeName = mode,
            });
        }
    }

    [Fact]
    public async Task The_level_rewards_unlock_every_ability()
    {
        // So much experience should reach every level, so that each reward below can be claimed; a
        // refused claim throws and fails the test.
        await Api.Cheats.AddExperienceAsync(int.MaxValue);
        for (var i = 0; i < StaticDataFiles.BuiltIn.ReadRevision().PlayerLevelRewards.RewardsByLevel.Length; i++)
            await Api.Progression.ClaimLevelRewardAsync(i);

        Assert.DoesNotContain((await Profile()).Inventory.Abilities.Values, ability => !ability.Unlocked);
    }

    [Fact]
    public async Task There_are_still_missions_in_a_hundred_years()
    {
        await Api.Cheats.UnlockFeatureAsync(GameFeature.BattlePass);
        // These are 36,500 days, which leave out 24 leap days, so the clock lands in February
        // 2130, still within the year checked below.
        Pass(hours: 100 * 365 * 24);

        var missions = (await Profile()).BattlePass.Values.SelectMany(pass => pass.Missions);

        Assert.Contains(missions, mission => mission.CycleId == "daily" && mission.ExpiresAt.Year >= 2130);
    }

    /// <summary>
    /// Tells a reward that gave something from one that cannot be claimed now. Only a refusal with
    /// 409 counts as "no"; another status passes through and fails the test.
    /// </summary>
    private static async Task<bool> Pays<T>(Task<T> claim) where T : NotificationsResponsePayload
    {
        try
        {
            return (await Items(claim)).StartsWith('+');
        }
        catch (APIErrorException refusal) when (refusal.Problem?.Status == 409)
        {
            return false;
        }
    }
}
