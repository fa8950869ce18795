/*
 * Checks how the local player's data takes in profiles from the server and what it announces or
 * reports about the differences. The constructor adapts a sample profile and stores it as the
 * first payload before LocalPlayerData is created, which takes it in as the starting state. A test
 * then edits the JSON in _profile and sends it again with Receive, which maps it afresh and raises
 * the change event. Sending the same profile twice shows which events depend on a real change.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.FeatureBattlepass.Model;
using Kestrune.Orvel.Authentication.API.Client;

namespace Kestrune.Client.Tests;

public sealed class LocalPlayerDataTests : ShellTest
{
    private readonly JsonNode _profile;
    private readonly AnalyticsRecorder _analytics;
    private readonly LocalPlayerData _data;

    public LocalPlayerDataTests()
    {
        // The season comes from the static data, so that the sample's battle pass belongs to a
        // season the game knows.
        var season = ReadStaticData().battlepasses[0].basic.codeName;
        // Replace is case-sensitive, hence one call for each spelling. The hero's lowercase form
        // stays in the text on purpose, as the data has to map it to the known name.
        _profile = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Profile.json"))
            .Replace("Spring", season).Replace("Knight", "SWIFTBLADE").Replace("knight", "swiftblade")

            // The sample's own instants, written in other zones.
            .Replace("2030-03-01T00:00:00+00:00", "2030-03-01T02:00:00+02:00")
            .Replace("2030-01-01T00:00:00+00:00", "2029-12-31T19:00:00-05:00"))!;
        _analytics = Add(new AnalyticsRecorder(Game));
        Add(new OnlineEconomy(Game, Add(new GatewayEconomyDataProvider(Game))));
        // The payload has to be in place before the next line, where LocalPlayerData starts from
        // it.
        Add(new DeferredPayloads(Game)).AddPayload(DeferredPayloadId.userReadOnly, Map(_profile));
        _data = Add(new LocalPlayerData(Game));
    }

    private JsonNode Heroes => _profile["inventory"]!["heroes"]!;

    [Fact]
    public void The_first_profile_is_taken_silently_with_known_spellings_and_times_in_utc()
    {
        Assert.Empty(_analytics.Events);
        Assert.Equal(16, _data.heroes.progression.GetCharacterLevelOneBased("SWIFTBLADE"));
        Assert.Equal("FireBall", _data.abilities.progression![0].codeName);
        Assert.Equal("daily", _data.missions.progression[0].missionCycleCodeName);
        Assert.Equal([AbilityId.FireBall, AbilityId.None, AbilityId.None], _data.abilities.equipped.ToArray());
        // The shifted texts mean the same instants: 02:00 at +02:00 is midnight UTC on 1 March,
        // and 19:00 at -05:00 on 31 December is midnight UTC on 1 January.
        Assert.Equal(
            (new DateTime(2030, 2, 1, 9, 0, 0).Ticks, new DateTime(2030, 3, 1).Ticks, new DateTime(2030, 1, 1)),
            (_data.dailyRewards.activeCalendars![0].lastClaimTimeUTCTicks,
                _data.missions.progression[0].expirationTimeUtcTicks,
                _data.trophyRoad.data.currentSeasonStartTime!.dateTime));
        // The wallet holds 3,000,000,000 gems, more than an int can hold, so the amount stops at
        // the largest int.
        Assert.Equal(int.MaxValue, CurrencyUtils.GetCurrencyAmount(_data, CurrencyCodeName.Gems));
    }

    [Fact]
    public void A_hero_is_announced_when_it_is_unlocked_and_not_when_it_is_first_listed()
    {
        List<string> announced = [];
        _data.heroes.events.onHeroProgressionUnlocked += announced.Add;
        // A JSON node can have only one parent, so the hero is cloned. The variable refers to the
        // clone inside the profile, and later edits to it reach the next Receive.
        var newcomer = Heroes["JAVELINEER"] = Heroes["SWIFTBLADE"]!.DeepClone();
        (newcomer["id"], newcomer["unlocked"]) = ("javelineer", false);
        Receive(_profile);
        Assert.Empty(announced);

        newcomer["unlocked"] = true;
        (Heroes["SWIFTBLADE"]!["level"], Heroes["SWIFTBLADE"]!["rangeUpgrades"]) = (17, 6);
        Receive(_profile);
        // The same profile again must add neither an announcement nor a report.
        Receive(_profile);
        Assert.Equal(["JAVELINEER"], announced);
        // Sorted, because the order of the two reports does not matter here. The new level of
        // SWIFTBLADE brings no report, only its range upgrade does.
        Assert.Equal(["hero_unlock JAVELINEER", "hero_upgrade SWIFTBLADE range"], _analytics.Events.Order());
    }

    [Fact]
    public void An_ability_is_reported_as_unlocked_or_else_as_upgraded_and_a_locked_newcomer_not_at_all()
    {
        var (changes, loadouts) = (0, 0);
        _data.abilities.events.onAbilityProgressionUpdate += () => changes++;
        _data.abilities.events.onEquippedAbilitiesUpdate += () => loadouts++;
        var abilities = _profile["inventory"]!["abilities"]!;
        var dash = abilities["Dash"] = abilities["FireBall"]!.DeepClone();
        (dash["id"], dash["level"], dash["unlocked"]) = ("dash", 0, false);
        Receive(_profile);
        Assert.Empty(_analytics.Events);

        (dash["level"], dash["unlocked"], abilities["FireBall"]!["level"]) = (1, true, 3);
        Receive(_profile);
        Receive(_profile);
        Assert.Equal(["ability_unlock Dash", "ability_upgrade FireBall"], _analytics.Events.Order());
        // Unlike the reports, these two events come with each of the three profiles, even the
        // last, which changes nothing.
        Assert.Equal((3, 3), (changes, loadouts));
    }

    [Fact]
    public void Experience_gained_and_each_battle_pass_level_gained_are_reported_once_and_a_loss_not_at_all()
    {
        List<string> seen = [];
        _data.stats.events.onXpGained += (before, gained, after) => seen.Add($"xp {before} {gained} {after}");
        _data.battlepass.events.onBattlepassLevelUp += (from, to) => seen.Add($"pass {from} {to}");
        var (pass, progression) = (_profile["battlePass"]![0]!, _profile["progression"]!);
        var season = Battlepass.SelectDefinitionFromTitleData(Game)!;
        // Makes sure of the starting level, on which the expected step from 2 to 5 rests.
        Assert.Equal(2, season.LevelOf(_data.battlepass.progression));

        (pass["points"], progression["accumulatedExperience"]) = (200, 150);
        Receive(_profile);
        progression["accumulatedExperience"] = 100;
        Receive(_profile);

        // The level event comes once for each level gained, each time with the whole span from 2
        // to 5, whereas the reports name one level each. The fall from 150 to 100 experience adds
        // nothing, though the total follows it.
        Assert.Equal(["xp 120 30 150", "pass 2 5", "pass 2 5", "pass 2 5"], seen);
        Assert.Equal(["bs_milestone_reached 3", "bs_milestone_reached 4", "bs_milestone_reached 5"], _analytics.Events);
        Assert.Equal(100, _data.stats.progression.totalXp);
    }

    [Fact]
    public void A_later_profile_leaves_the_wallet_and_the_hero_alone_and_cannot_empty_the_mode()
    {
        _profile["inventory"]!["wallet"]![CurrencyUtils.GEMS_ID]!["balance"] = 5;
        (_profile["gameplaySetup"]!["gameModeId"], _profile["gameplaySetup"]!["heroId"]) = ("", "JAVELINEER");
        Receive(_profile);

        // The selected hero and the gems keep their earlier values although the new profile has
        // others, and the empty mode is ignored.
        Assert.Equal(("Duels", "SWIFTBLADE"), (_data.selection.gameMode, _data.selection.character));
        Assert.Equal(3_000_000_000, _data.economy.items.GetById(CurrencyUtils.GEMS_ID)!.Amount);
    }

    [Fact]
    public void Any_member_that_may_be_null_is_taken_without_an_error()
    {
        var missions = _profile["battlePass"]![0]!["missions"]!;
        var taken = 0;
        // The list is completed before the loop starts, because the loop changes the very tree
        // that MembersOf walks.
        foreach (var (owner, name) in MembersOf(_profile).ToList())
        {
            // A mission is looked at most closely at the moment it completes.
            missions[0]!["completed"] = false;
            Receive(_profile);
            missions[0]!["completed"] = true;

            var value = owner[name];
            // Replacing the value also detaches it from its parent, which allows it to be put back
            // at the end of the round.
            owner[name] = null;
            // Members that the deserializer refuses to read as null cannot arrive that way, so
            // they are left out.
            if (CanBeRead(_profile))
            {
                Receive(_profile);
                Assert.True(TakeErrors() is [], $"{owner.GetPath()}.{name}");
                taken++;
            }

            owner[name] = value;
        }

        // Guards against a test that passes because nearly every member was skipped.
        Assert.True(taken > 30);
    }

    /// <summary>
    /// Yields each object member at any depth with the object that holds it, inner ones first.
    /// Array items have no name and only pass on their own members; a null or plain value yields
    /// nothing.
    /// </summary>
    private static IEnumerable<(JsonNode Owner, string Name)> MembersOf(JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(member => MembersOf(member.Value).Append((node, member.Key))),
        JsonArray items => items.SelectMany(MembersOf),
        _ => [],
    };

    private static bool CanBeRead(JsonNode profile) =>
        Record.Exception(() => profile.Deserialize(AuthenticationJsonContext.Default.PrivatePlayerProfileView)) is null;

    /// <summary>
    /// Deserializes anew at each call, so later edits to the JSON cannot reach an update already
    /// handed over.
    /// </summary>
    private PartialUserDataUpdate Map(JsonNode profile) => GatewayDataUpdateUtil.GetDataUpdateFromFullProfile(
        profile.Deserialize(AuthenticationJsonContext.Default.PrivatePlayerProfileView)!, Game);

    private void Receive(JsonNode profile) => _data.events.onUserDataChanged.Invoke(Map(profile));
}
