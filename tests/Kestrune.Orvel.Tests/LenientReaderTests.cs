/*
 * Runs contract types through Newtonsoft.Json with its default settings, where other tests use the
 * System.Text.Json contexts. Match results and dates are written and read back, while the manifest
 * and the missions are only read, the latter cut out of the sample file. The expectations differ
 * from the strict contracts in places, for instance in that totals are written.
 */
using Kestrune.Orvel.Match.API.Client;
using Kestrune.Orvel.StaticData;
using Kestrune.Orvel.StaticData.Definitions;
using Kestrune.Utilities;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kestrune.Orvel.Tests;

/// <summary>The game reads some of the contract's types with its own lenient serializer.</summary>
public sealed class LenientReaderTests
{
    [Fact]
    public void A_match_result_is_relayed_with_its_totals_which_are_recomputed_on_arrival()
    {
        var sent = EndMatchPlayerResult.Zero with { GoldXp = 7, Missions = [new("finish", "Daily", null, 1, 2, true)] };

        var text = JsonConvert.SerializeObject(sent);
        // The total is changed to 99 on the way, and 7 still comes out, so the sum is made from
        // the parts, here GoldXp alone.
        var received = JsonConvert.DeserializeObject<EndMatchPlayerResult>(text.With("TotalXp", "99"))!;

        Assert.EndsWith("\"AbilityPoints\":0,\"TotalXp\":7,\"TotalTrophies\":0}", text);
        Assert.Equal((7, sent.Missions[0]), (received.TotalXp, received.Missions[0]));
    }

    [Fact]
    public void A_date_travels_as_its_text_alone()
    {
        // The date has no kind, so its text carries neither Z nor an offset.
        var date = new DateTime(2030, 3, 1, 12, 0, 0);

        var text = JsonConvert.SerializeObject(new QVDateTime(date));

        Assert.Equal("""{"dateTimeString":"2030-03-01T12:00:00.0000000"}""", text);
        Assert.Equal(date, JsonConvert.DeserializeObject<QVDateTime>(text)!.dateTime);
        // Even without a text the object reads, and its date is not the default DateTime.
        Assert.NotEqual(default, JsonConvert.DeserializeObject<QVDateTime>("{}")!.dateTime);
    }

    [Fact]
    public void The_manifest_and_the_missions_are_read()
    {
        var manifest = JsonConvert.DeserializeObject<StaticDataManifest>(
            """{"useLocalData":true,"versionMap":[{"gameVersion":"1.4","dataVersion":"12"}]}""")!;
        var missions = JObject.Parse(Sample.StaticData)["missionDefinitions"]!.ToObject<MissionDefinitions>()!;

        // A lookup for 1.4.0 finds the entry listed as 1.4.
        Assert.Equal((true, "12"), (manifest.UseLocalData, manifest.GetEntryForGameVersion("1.4.0")?.DataVersion));
        Assert.Equal((6, true), (missions.resetTimeUTCHourOffset, missions.Definitions[^1].IsHeroSpecificMission));
    }
}
