/*
 * Reports finished matches and checks what the players are paid: experience, trophies, hero and
 * ability points, and the place on the ladder. A report may credit other players only if the
 * reporter has met them, so tests with several players sign up guests on clients of their own and
 * bring them together first. The base class builds the figures and reports, and each test changes
 * only the values it is about. Repeating a report and sending a new one are different cases, so
 * some tests keep the report in a variable.
 */
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Server.Tests.Matches;

public sealed class MatchTests : ServerTest
{
    [Fact]
    public async Task A_match_pays_by_the_tables_and_is_counted()
    {
        // With experience already held, the new player's bonus stays at 0 and the sums below show
        // the tables and the booster alone.
        await Api.Cheats.AddExperienceAsync(100);
        await Api.Cheats.AddExperienceBoosterAsync(1);

        var result = await Play(Figures() with
        {
            Kills = 3,
            Deaths = 1,
            DamageGiven = 499,
            GoldCollected = 80,
            TimePlayedSeconds = 65.5f,
            ConsumablesCollected = [new("speed", 2)],
            EquippedAbilities = ["None", "Shield", "FireBall"],
        });
        var profile = await Profile();

        // The parts 6 + 6 + 6 + 4 + 50 make 72, and the booster adds half of that, 36. The total
        // of 108 on top of the 100 held gives 208, and the trophies are 20 + 3. Shield is passed
        // over, so the 4 ability points go to index 2, FireBall.
        Assert.Equal(new(6, 6, 6, 4, 0, 50, 0, 36, 20, 3, 100, 0, result.Missions, 9, 2, 4), result);
        Assert.Equal((208, 23), (profile.Progression.AccumulatedExperience, profile.TrophyRoad.Trophies));
        Assert.Equal(9, profile.Inventory.Heroes["Knight"].Points);
        Assert.Equal(4, profile.Inventory.Abilities["FireBall"].Points);
        Assert.Equal(new(1, TimeSpan.FromSeconds(65.5), 3, 1, 1, 0), profile.Stats.GameModes["BattleRoyale"]);
        Assert.Equal(0, await Balance(Silver));
    }

    [Fact]
    public async Task A_new_player_gets_a_bonus_and_the_promised_level()
    {
        var first = await Play(Figures(rank: 9));
        var second = await Play(Figures(rank: 9));

        Assert.Equal((10, 5, -1), (first.BattleEndXp, first.NewPlayerBonusXp, first.UpgradedAbilityIndex));
        // The first match pays as little as 10 + 5, yet the second brings the total to exactly
        // 250, whatever its place would have earned.
        Assert.Equal(250, second.PreviousAccumulatedXp + second.TotalXp);
    }

    /// <summary>
    /// A player with 3 trophies loses no more than those 3. First place pays 20 up to 39 trophies
    /// and only 5 from 40 on, so the two last cases lie on either side of that step.
    /// </summary>
    [Theory]
    [InlineData(3, 1, -3)]
    [InlineData(39, 0, 20)]
    [InlineData(40, 0, 5)]
    public async Task Trophies_follow_the_trophy_level_and_stop_at_zero(int held, int rank, int change)
    {
        await Api.Cheats.AddTrophiesAsync(held);

        Assert.Equal(change, (await Play(Figures(rank))).TotalTrophies);
        Assert.Equal(held + change, (await Profile()).TrophyRoad.Trophies);
    }

    /// <summary>
    /// Two first places lead up, and a rank of 1 between them does no harm. A rank of 2 breaks the
    /// run, or takes a player who has just risen down again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, "high")]
    [InlineData(new[] { 0, 1, 0 }, "high")]
    [InlineData(new[] { 0, 2, 0 }, "low")]
    [InlineData(new[] { 0, 0, 2 }, "low")]
    public async Task Runs_of_placements_move_the_player_on_the_ladder(int[] ranks, string rung)
    {
        await Api.Cheats.AddExperienceAsync(100);
        foreach (var rank in ranks)
            await Play(Figures(rank));

        Assert.Equal(rung, (await Profile()).Ascension["BattleRoyale"].CurrentStateName);
    }

    [Fact]
    public async Task One_report_credits_every_player_once()
    {
        var friendHttp = NewClient();
        var friend = new APIClient(friendHttp);
        var friendId = (await friend.Authentication.SignUpWithGuestAccountAsync(new())).Profile.Id;
        var report = Report(Figures(), Figures(rank: 1) with { PlayerId = friendId });
        // Without this meeting the report would be refused with 403, since it credits a second
        // player.
        await Meet(Http, friendHttp);

        var first = await Play(report);
        var again = (await friend.Match.EndMatchAsync(report)).Data.PlayersResults[PlayerId];

        // The missions are copied from the second reply, which leaves them out of the comparison.
        // All else in the friend's reply must match the first.
        Assert.Equal(first with { Missions = again.Missions }, again);
        // First place pays 50 and a new player's half on top, 75 in all; the friend's 45 is 30 +
        // 15.
        Assert.Equal(75, (await Profile()).Progression.AccumulatedExperience);
        Assert.Equal(45, (await friend.Authentication.GetSelfAsync()).Progression.AccumulatedExperience);
    }

    [Fact]
    public async Task A_report_with_one_bad_entry_credits_nobody()
    {
        // An unknown player is a 403, an unknown hero or table a 404, and figures that cannot be
        // right a 400: a player named twice, an empty entry, a negative rank, or numbers far out
        // of range.
        await Rejected(403, Report(Figures(), Figures() with { PlayerId = "nobody" }));
        await Rejected(404, Report(Figures() with { HeroCodeName = "Nobody" }));
        await Rejected(404, Report(Figures()) with { GameModeXpTableCodeName = "None" });
        await Rejected(400, Report(Figures(), Figures()));
        await Rejected(400, Report(Figures(), null!));
        await Rejected(400, Report(Figures(rank: -1)));
        await Rejected(400, Report(Figures() with { Kills = int.MaxValue }));
        await Rejected(400, Report(Figures() with { TimePlayedSeconds = 1e30f }));

        Task Rejected(int status, EndMatchData report) => Refused(status, () => Play(report));
    }

    [Fact]
    public async Task A_match_is_credited_only_to_players_met_in_the_reporters_last_room_and_once()
    {
        var (friendHttp, strangerHttp) = (NewClient(), NewClient());
        var friendId = (await new APIClient(friendHttp).Authentication.SignUpWithGuestAccountAsync(new())).Profile.Id;
        var strangerId =
            (await new APIClient(strangerHttp).Authentication.SignUpWithGuestAccountAsync(new())).Profile.Id;
        // The order matters: meeting the friend second makes that the last room, so the stranger
        // no longer counts.
        await Meet(Http, strangerHttp);
        await Meet(Http, friendHttp);

        await Refused(403, () => Play(Report(Figures(), Figures(rank: 1) with { PlayerId = strangerId })));
        await Play(Report(Figures(), Figures(rank: 1) with { PlayerId = friendId }));
        // This is a new report and not a repeat, so it gets no stored result: the meeting was used
        // up by the one before.
        await Refused(403, () => Play(Report(Figures(), Figures(rank: 1) with { PlayerId = friendId })));
    }

    [Theory]
    [InlineData("hero")]
    [InlineData("stranger")]
    public async Task A_refused_report_leaves_the_match_to_be_credited(string fault)
    {
        var (friendHttp, strangerHttp) = (NewClient(), NewClient());
        var friendApi = new APIClient(friendHttp);
        var friendId = (await friendApi.Authentication.SignUpWithGuestAccountAsync(new())).Profile.Id;
        var strangerId =
            (await new APIClient(strangerHttp).Authentication.SignUpWithGuestAccountAsync(new())).Profile.Id;
        await Meet(Http, friendHttp);
        var friend = Figures(rank: 1) with { PlayerId = friendId };
        var (status, refused) = fault == "hero"
            ? (404, Report(Figures() with { HeroCodeName = "Nobody" }, friend))
            : (403, Report(Figures(), friend, Figures(rank: 2) with { PlayerId = strangerId }));

        // The friend is a valid entry in both refused reports, so the 45 below shows that the
        // refusal neither paid the friend nor used up the meeting.
        await Refused(status, () => Play(refused));
        await Play(Report(Figures(), friend));

        Assert.Equal(45, (await friendApi.Authentication.GetSelfAsync()).Progression.AccumulatedExperience);
    }
}
