using System.Text.Json;
using Kestrune.Orvel.StaticData;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Orvel.Tests.StaticData;

public sealed class StaticDataJsonTests
{
    private static StaticDataJsonContext Json => StaticDataJsonContext.Default;

    [Fact]
    public void A_file_is_written_as_it_was_read_without_comments_and_foreign_members()
    {
        var data = Read("// Tuned by hand.\n" + Sample.StaticData.With("botSettings", "{}"));

        Assert.Equal(
            Sample.Compact(Sample.StaticData), Sample.Compact(JsonSerializer.Serialize(data, Json.StaticDataRevision)));
        Assert.Equal(["hero"], data.MissionDefinitions.Definitions
            .Where(mission => mission.IsHeroSpecificMission)
            .Select(mission => mission.Basic.CodeName));
    }

    [Fact]
    public void Optional_members_take_their_defaults()
    {
        var data = Read(Sample.StaticData
            .With("abilities/0/availableAsRandomReward", null)
            .With("bundles/bundles/7/type", null)
            .With("bundles/bundles/7/itemData", """[{"type":1,"id":"x"}]""")
            .With("trophyRoad/leagues/0/milestones/0/prizeBundle", """{"bundleId":"x"}"""));
        var (bundle, prize) = (data.Bundles.Bundles[7], data.TrophyRoad.Leagues[0].Milestones[0].PrizeBundle);

        Assert.True(data.Abilities[0].AvailableAsRandomReward);
        Assert.Equal(BundleType.All, bundle.Type);
        Assert.Equal((RewardType.Currency, 0), (bundle.ItemData[0].Type, bundle.ItemData[0].Amount));
        Assert.Equal((1, ""), (prize.Amount, prize.NotificationText));
    }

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
    public void The_manifest_is_written_indented_and_read_without_a_version_map()
    {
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

        Assert.Equal(expected, written, ignoreLineEndingDifferences: true);
        Assert.Empty(JsonSerializer.Deserialize("""{"useLocalData":true}""", Json.StaticDataManifest)!.VersionMap);
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize("{}", Json.StaticDataManifest));
    }

    private static StaticDataRevision Read(string json) => JsonSerializer.Deserialize(json, Json.StaticDataRevision)!;
}
