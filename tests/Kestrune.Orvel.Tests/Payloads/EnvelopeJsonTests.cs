/*
 * Pins the JSON of the envelopes that wrap answers: data alone, or data with notifications about
 * items given and removed. Envelope and Missions name the two contracts that most tests use, and
 * Read wraps a lone item in an envelope to reach the item's own rules. The claims test goes
 * through the real client calls on a CannedBackend, then writes each result with a generated
 * context. Envelopes tolerate absent members, but a mission does not.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kestrune.Orvel.BattlePass.API.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;
using Kestrune.Orvel.ClientStorage.API.Client;
using Kestrune.Orvel.DailyReward.API.Client;
using Kestrune.Orvel.Heroes.API.Client;
using Kestrune.Orvel.StaticData.Definitions;
using Kestrune.Orvel.Trophies.API.Client;

namespace Kestrune.Orvel.Tests.Payloads;

public sealed class EnvelopeJsonTests
{
    private static JsonTypeInfo<WithNotificationsResponsePayload<PrivatePlayerProfileView>> Envelope =>
        HeroJsonContext.Default.WithNotificationsResponsePayloadPrivatePlayerProfileView;

    [Fact]
    public void Envelopes_are_written_in_their_wire_form()
    {
        // The amount is above int.MaxValue, 2147483647, so it needs a 64-bit member.
        var items = new PlayerNotifications([new ItemResult("Spring", 3000000000, RewardType.BattlepassPremium)], []);
        var flags = ClientStorageJsonContext.Default.ResponsePayloadPrivatePlayerClientStorageView;

        // Missing data is written as null rather than left out. BattlepassPremium comes out under
        // the name Trophies, so the name written may differ from the one that was read or set.
        Assert.Equal(
            """{"data":null,"notifications":{"gaveItems":[{"id":"Spring","amount":3000000000,"type":"Trophies"}],""" +
            "\"removedItems\":[]}}",
            JsonSerializer.Serialize(new(null!, items), Envelope));
        Assert.Equal("""{"data":{"flags":[3]}}""", JsonSerializer.Serialize(new(new([3])), flags));
    }

    [Fact]
    public async Task Every_claim_reads_the_whole_answer_and_writes_it_back_unchanged()
    {
        // Compact keeps the order of members, so the comparison at the end also checks that order.
        // The gems amount does not fit 32 bits.
        var answer = Sample.Compact($$$"""
            {"data":{{{Sample.Profile}}},"notifications":{
              "gaveItems":[
                {"id":"currency_gems","amount":1099511627776,"type":"Currency"},
                {"id":"Knight","amount":3,"type":"HeroPoints"}],
              "removedItems":[{"id":"currency_silver","amount":60,"type":"Currency"}]}}
            """);
        var api = new CannedBackend(200, answer).Client;

        // Three contexts each generate a contract for the same envelope type, and they could drift
        // apart; each claim is therefore written with the one for its own area.
        var hero = HeroJsonContext.Default.WithNotificationsResponsePayloadPrivatePlayerProfileView;
        var daily = DailyRewardJsonContext.Default.WithNotificationsResponsePayloadPrivatePlayerProfileView;
        var trophies = TrophiesJsonContext.Default.WithNotificationsResponsePayloadPrivatePlayerProfileView;
        // The cast on the trophy claim lets its answer share the array's tuple type.
        var claims = new[]
        {
            (await api.Hero.BuyHeroAsync("Knight"), hero),
            (await api.Hero.LevelUpHeroAsync("Knight"), hero),
            (await api.Hero.UnlockNextHeroOnPathAsync("Knight"), hero),
            (await api.DailyReward.ClaimDailyRewardAsync("First"), daily),
            ((WithNotificationsResponsePayload<PrivatePlayerProfileView>)
                await api.Trophies.ClaimTrophyRoadMilestoneRewardAsync(0), trophies),
        };

        Assert.All(claims, claim =>
            Assert.Equal(answer, Sample.Compact(JsonSerializer.Serialize(claim.Item1, claim.Item2))));
    }

    [Fact]
    public void No_member_is_required_and_errors_in_the_body_are_ignored()
    {
        // The body claims an error, yet hasError stays false: neither member is taken from the
        // JSON.
        var envelope = JsonSerializer.Deserialize("""{"errors":["no"],"hasError":true}""", Envelope)!;

        Assert.Null(envelope.Data);
        Assert.Null(envelope.Notifications);
        Assert.False(envelope.hasError);
    }

    /// <summary>
    /// The form in which a mission is written, with every member in order. Its line break is
    /// removed before comparing, and expiresAt keeps its +02:00 offset instead of being turned into
    /// UTC.
    /// </summary>
    private const string Mission = """
        {"id":"win-3","cycleId":"Daily","heroId":null,"expiresAt":"2030-03-01T02:00:00+02:00","progress":1,
        "secondaryProgress":2,"completed":true}
        """;

    private static JsonTypeInfo<ResponsePayload<IReadOnlyList<PrivatePlayerBattlePassMissionView>>> Missions =>
        BattlePassJsonContext.Default.ResponsePayloadIReadOnlyListPrivatePlayerBattlePassMissionView;

    /// <summary>
    /// The last row differs from Mission in order, in the letter case of names, in a number given
    /// as a string and in the id: Win-3 is written back as win-3. A null element stays in the list,
    /// and an absent list is written as null.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[]}""", """{"data":[]}""")]
    [InlineData("{}", """{"data":null}""")]
    [InlineData("""
        {"DATA":[null,{"completed":true,"secondaryProgress":"2","progress":1,"expiresAt":"2030-03-01T02:00:00+02:00",
        "heroId":null,"cycleId":"Daily","Id":"Win-3"}]}
        """, """{"data":[null,""" + Mission + "]}")]
    public void A_mission_list_is_read_in_any_order_and_written_in_its_own(string sent, string written) =>
        Assert.Equal(
            written.ReplaceLineEndings(""),
            JsonSerializer.Serialize(JsonSerializer.Deserialize(sent, Missions)!, Missions));

    /// <summary>
    /// The replaced text must match Mission exactly, without a space after the colon. Otherwise
    /// nothing would be removed, the list would be read and no exception would come.
    /// </summary>
    [Fact]
    public void A_mission_needs_every_member_even_one_that_may_be_null() => Assert.Throws<JsonException>(
        () => JsonSerializer.Deserialize("""{"data":[""" + Mission.Replace("\"heroId\":null,", "") + "]}", Missions));

    /// <summary>
    /// An absent type reads as 0, names match in any letter case, and a bare number is taken as the
    /// value itself.
    /// </summary>
    [Theory]
    [InlineData("{}", 0)]
    [InlineData("""{"type":"currency"}""", 1)]
    [InlineData("""{"type":2}""", 2)]
    [InlineData("""{"type":"BattlepassPremium"}""", 13)]
    public void An_item_type_is_a_name_or_a_number(string item, int type) => Assert.Equal(type, (int)Read(item).Type);

    /// <summary>
    /// An unknown name does not fall back to 0, and an amount may not be null.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"FreeStuff"}""")]
    [InlineData("""{"amount":null}""")]
    public void An_impossible_item_is_refused(string item) => Assert.Throws<JsonException>(() => Read(item));

    /// <summary>
    /// Three dollar signs make {{{item}}} the inserted part, so the single and double braces of the
    /// JSON stay literal. Index 0 is the one item put in.
    /// </summary>
    private static ItemResult Read(string item) =>
        JsonSerializer.Deserialize($$$"""{"notifications":{"gaveItems":[{{{item}}}]}}""", Envelope)!
            .Notifications!.GaveItems![0];
}
