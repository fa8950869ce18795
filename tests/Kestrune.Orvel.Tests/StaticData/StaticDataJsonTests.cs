/*
 * Pins how the static data file and its parts are read and written through StaticDataJsonContext.
 * The tests start from the complete sample file or from small fragments: With damages or drops one
 * member of the sample, and Read turns the text into a StaticDataRevision. Between them they check
 * that a good file survives a round trip, that optional members get their defaults, and that one
 * bad member stops the whole read. Written text passes through Compact before most comparisons,
 * which ignores white space but not the order of members.
 */
using System.Text.Json;
using Kestrune.Economy;
using Kestrune.Orvel.StaticData;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Orvel.Tests.StaticData;

public sealed class StaticDataJsonTests
{
    private static StaticDataJsonContext Json => StaticDataJsonContext.Default;

    [Fact]
    public void A_file_is_written_as_it_was_read_without_comments_and_foreign_members()
    {
        // The comment is put in front only after With has run, because With parses the text with
        // JsonNode, which refuses comments by default.
        var data = Read("// Tuned by hand.\n" + Sample.StaticData.With("botSettings", "{}"));

        Assert.Equal(
            Sample.Compact(Sample.StaticData), Sample.Compact(JsonSerializer.Serialize(data, Json.StaticDataRevision)));
        // The writer leaves this flag out, so the round trip cannot vouch for it and it is checked
        // on the objects instead.
        Assert.Equal(["hero"], data.MissionDefinitions.Definitions
            .Where(mission => mission.IsHeroSpecificMission)
            .Select(mission => mission.Basic.CodeName));
    }

    [Fact]
    public void Optional_members_take_their_defaults()
    {
        // With fails the test when asked to remove a member that is not there, so the sample must
        // keep a bundle at index 7 with a type, and a first ability with the flag. The third
        // change replaces the whole item list, to leave the amount out.
        var data = Read(Sample.StaticData
            .With("abilities/0/availableAsRandomReward", null)
            .With("bundles/bundles/7/type", null)
            .With("bundles/bundles/7/itemData", """[{"type":1,"id":"x"}]""")
            .With("trophyRoad/leagues/0/milestones/0/prizeBundle", """{"bundleId":"x"}"""));
        var (bundle, prize) = (data.Bundles.Bundles[7], data.TrophyRoad.Leagues[0].Milestones[0].PrizeBundle);

        // The default is true, not the false a bool would otherwise take.
        Assert.True(data.Abilities[0].AvailableAsRandomReward);
        Assert.Equal(BundleType.All, bundle.Type);
        Assert.Equal((RewardType.Currency, 0), (bundle.ItemData[0].Type, bundle.ItemData[0].Amount));
        // A prize left without an amount counts as 1, whereas the bundle item above gets 0.
        Assert.Equal((1, ""), (prize.Amount, prize.NotificationText));
    }

    /// <summary>
    /// Each row gives a type, a text with members left out or out of order, and the full text
    /// written for it. Absent members appear with their defaults, which may be null, 0, 1 or an
    /// empty string. Some values change form: mission type 4 becomes HealNInXBattles,
    /// BattlepassPremium becomes Trophies, and isHeroSpecificMission is read but not written. Dates
    /// keep their text exactly, with or without the Z.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(ArenaDefinition),
        "{'gameMode':'g','basic':@}",
        "{'basic':@,'gameMode':'g','inPool':false,'totalPlayers':0}")]
    [InlineData(
        typeof(CurrencyDefinition),
        "{'codeName':'c','displayName':'C','exposedToEndUser':true}",
        "{'codeName':'c','displayName':'C','exposedToEndUser':true,'earningCaps':null,'maxBalance':null}")]
    [InlineData(
        typeof(BundleItem),
        "{'type':'BattlepassPremium','id':'x'}",
        "{'amount':0,'chance':0,'high':0,'id':'x','low':0,'tiltedAverage':0,'type':'Trophies'}")]
    [InlineData(
        typeof(NumberedBundleDefinition),
        "{'bundleId':'b'}",
        "{'bundleId':'b','amount':1,'notificationTitle':'','notificationText':''}")]
    [InlineData(
        typeof(PlayerXPTable),
        "{'experienceRequired':[0],'heroMaxLevel':3,'attributeMaxLevel':1,'xpBoosterMultiplier':2," +
        "'initialAbilities':[]}",
        "{'experienceRequired':[0],'heroMaxLevel':3,'attributeMaxLevel':1,'xpBoosterMultiplier':2," +
        "'initialAbilities':[],'newPlayerBonusXpLevel':0,'minLevelAfterEarlyMatches':null}")]
    [InlineData(
        typeof(PlayerLevelReward),
        "{'id':'b','amount':2,'level':3,'unlock':{}}",
        "{'level':3,'id':'b','amount':2,'unlock':{'id':null,'amount':0}}")]
    [InlineData(
        typeof(AscensionStates),
        "{'states':[{'transitions':[]}],'specialStates':[{}]}",
        "{'startTrackingFromLevel':0," +
        "'specialStates':[{'ascendedStateName':null,'gameModeCodeName':null,'startStateName':null}]," +
        "'states':[{'botsByDifficulty':null,'ignoredPlacements':null,'stateName':null,'transitions':[]}]}")]
    [InlineData(
        typeof(BattlePassDefinition),
        "{'basic':@,'gemPrice':5,'skipTierGemPrice':1,'startDate':{'dateTimeString':'2030-01-01T00:00:00Z'}," +
        "'endDate':{'dateTimeString':'2030-06-01T00:00:00'},'bonusCodeName':'b','tiers':[]}",
        "{'basic':@,'gemPrice':5,'skipTierGemPrice':1,'startDate':{'dateTimeString':'2030-01-01T00:00:00Z'}," +
        "'endDate':{'dateTimeString':'2030-06-01T00:00:00'},'bonusCodeName':'b','nextBattlepassCodeName':null," +
        "'pointsRequiredForBonus':0,'tiers':[]}")]
    [InlineData(
        typeof(MissionDefinition),
        "{'basic':@,'type':4,'target':1,'secondaryTarget':2,'description':'d','levelRequirement':3," +
        "'notificationTitle':'t','notificationText':'x','isHeroSpecificMission':true}",
        "{'basic':@,'type':'HealNInXBattles','target':1,'secondaryTarget':2,'gameMode':null,'description':'d'," +
        "'levelRequirement':3,'notificationTitle':'t','notificationText':'x'}")]
    [InlineData(typeof(StaticDataEntry<GameModeXpTable>), "{'name':'n','value':null}", "{'name':'n','value':null}")]
    public void An_object_is_written_whole_and_in_order_whatever_was_left_out(Type type, string given, string written)
    {
        // GetTypeInfo returns null for a type the context does not know, so a new row needs a type
        // that StaticDataJsonContext covers.
        var contract = Json.GetTypeInfo(type)!;

        // Quoted expands "@" before it changes the quotes, because the inserted head has single
        // quotes itself. A row can therefore hold neither character inside a value.
        var read = JsonSerializer.Deserialize(Quoted(given), contract);

        // The context writes indented text, which Compact reduces to the form of the rows.
        Assert.Equal(Quoted(written), Sample.Compact(JsonSerializer.Serialize(read, contract)));

        // Single quotes keep the cases readable; "@" stands for a complete definition head.
        static string Quoted(string json) =>
            json.Replace("@", "{'codeName':'c','displayName':'C','exposedToEndUser':true}").Replace('\'', '"');
    }

    /// <summary>
    /// A null value removes the member, and other values are raw JSON, so strings carry their own
    /// quotes. 1e40 and -1e39 lie beyond the range of float, about 3.4e38, and 256 is one more than
    /// a byte holds. Assert.Throws wants the exact type: a date text in the wrong form and a
    /// refused earning cap come out as FormatException and ArgumentOutOfRangeException, so code
    /// that catches only JsonException would miss them.
    /// </summary>
    [Theory]
    [InlineData("trophyRoad", null, typeof(JsonException))]
    [InlineData("heroPath", "null", typeof(JsonException))]
    [InlineData("abilityProgression/0/value", null, typeof(JsonException))]
    [InlineData("dailyRewards/localNotificationHour", null, typeof(JsonException))]
    [InlineData("missionDefinitions/defaultNotificationText", "null", typeof(JsonException))]
    [InlineData("bundles/bundles/0/itemData/0/id", null, typeof(JsonException))]
    [InlineData("battlepasses/0/gemPrice", "\"100\"", typeof(JsonException))]
    [InlineData("playerLevelProgression/xpBoosterMultiplier", "1e40", typeof(JsonException))]
    [InlineData("bundles/bundles/0/itemData/0/high", "-1e39", typeof(JsonException))]
    [InlineData("characterDefinitions/0/rarity", "\"shiny\"", typeof(JsonException))]
    [InlineData("missionCycleDefinitions/0/numberOfMissions", "256", typeof(JsonException))]
    [InlineData("battlepasses/0/endDate/dateTimeString", "null", typeof(JsonException))]
    [InlineData("battlepasses/0/endDate/dateTimeString", "\"2030-06-01\"", typeof(FormatException))]
    [InlineData("currencies/1/earningCaps/0/amount", "0", typeof(ArgumentOutOfRangeException))]
    [InlineData("currencies/1/earningCaps/0/period", "\"-00:00:01\"", typeof(ArgumentOutOfRangeException))]
    public void One_bad_member_fails_the_whole_file(string path, string? value, Type error) =>
        Assert.Throws(error, () => Read(Sample.StaticData.With(path, value)));

    [Fact]
    public void Bundle_items_are_read_and_written_as_their_one_concrete_type()
    {
        // The type is left out to show that it becomes All, and the null item must keep its place
        // in the list.
        var bundle = JsonSerializer.Deserialize(
            """{"displayAssets":"a","itemData":[{"type":"Xp","id":"xp","amount":5},null],"name":"n"}""", Json.Bundle)!;

        Assert.IsType<BundleItem>(bundle.ItemData[0]);
        Assert.Null(bundle.ItemData[1]);
        Assert.Equal(
            ("{'displayAssets':'a','itemData':[{'amount':5,'chance':0,'high':0,'id':'xp','low':0,'tiltedAverage':0," +
                "'type':'Xp'},null],'name':'n','type':'All'}").Replace('\'', '"'),
            Sample.Compact(JsonSerializer.Serialize(bundle, Json.Bundle)));

        // The list accepts anything that implements the interface, but the writer casts its items
        // to BundleItem, so a foreign one fails when written and not when assigned.
        bundle.ItemData = [new ForeignItem()];
        Assert.Throws<InvalidCastException>(() => JsonSerializer.Serialize(bundle, Json.Bundle));
    }

    [Fact]
    public void The_manifest_is_written_indented_and_read_without_a_version_map()
    {
        // This text is compared with its indentation, not through Compact, so the layout of the
        // manifest is fixed as well.
        var expected = """
            {
              "useLocalData": true,
              "versionMap": [
                {
                  "gameVersion": "1.4",
                  "dataVersion": "12"
                }
              ]
            }
            """;

        var written = JsonSerializer.Serialize(new(true, [new("1.4", "12")]), Json.StaticDataManifest);

        // The literal has the line endings of the source file and the writer may use others, so
        // that difference is ignored.
        Assert.Equal(expected, written, ignoreLineEndingDifferences: true);
        // An absent version map reads as an empty list, not null, but useLocalData has no default
        // and must be given.
        Assert.Empty(JsonSerializer.Deserialize("""{"useLocalData":true}""", Json.StaticDataManifest)!.VersionMap);
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize("{}", Json.StaticDataManifest));
    }

    /// <summary>
    /// Reads a whole file through the contract; exceptions pass through unchanged, which the test
    /// of bad members relies on.
    /// </summary>
    private static StaticDataRevision Read(string json) => JsonSerializer.Deserialize(json, Json.StaticDataRevision)!;

    /// <summary>
    /// An item with ordinary values, so that nothing but its type can make the writer fail.
    /// </summary>
    private sealed class ForeignItem : IImmutableBundleItem
    {
        public int Amount => 1;
        public int Chance => 0;
        public float High => 0;
        public string Id => "xp";
        public float Low => 0;
        public float TiltedAverage => 0;
        public RewardType Type => RewardType.Xp;
    }
}
