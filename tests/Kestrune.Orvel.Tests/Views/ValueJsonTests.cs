/*
 * Pins the JSON text of single values and collections as two of the client contexts read and write
 * them. Kinds ties a short name to a function that reads a text and writes it again through Again,
 * so that theory rows can name a type by a string. One theory gives the written form expected for
 * each accepted text, another the texts that must fail, and the facts cover values built in code
 * and the letter case of keys.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kestrune.Orvel.Authentication.API.Client;
using Kestrune.Orvel.BattlePass.API.Client;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Orvel.Tests.Views;

/// <summary>The text of the single values and collections inside every backend body.</summary>
public sealed class ValueJsonTests
{
    private static readonly AuthenticationJsonContext Json = AuthenticationJsonContext.Default;

    /// <summary>Reads a text as the named kind and writes what was read.</summary>
    private static readonly Dictionary<string, Func<string, string>> Kinds = new()
    {
        ["bool"] = text => Again(text, Json.Boolean),
        ["int"] = text => Again(text, Json.Int32),
        ["long"] = text => Again(text, Json.Int64),
        ["string"] = text => Again(text, Json.String),
        ["time"] = text => Again(text, Json.DateTimeOffset),
        ["span"] = text => Again(text, Json.TimeSpan),
        ["feature"] = text => Again(text, Json.GameFeature),
        ["reward"] = text => Again(text, BattlePassJsonContext.Default.RewardType),
        ["int list"] = text => Again(text, Json.ImmutableListInt32),
        ["int set"] = text => Again(text, Json.ImmutableHashSetInt32),
        ["sorted set"] = text => Again(text, Json.ImmutableSortedSetInt32),
        ["text set"] = text => Again(text, Json.ImmutableHashSetString),
        ["feature set"] = text => Again(text, Json.ImmutableHashSetGameFeature),
        ["text array"] = text => Again(text, Json.ImmutableArrayString),
        ["wallet"] = text => Again(text, Json.ImmutableDictionaryStringPrivateWalletCurrencyView),
    };

    [Fact]
    public void Times_spans_and_unnamed_values_are_written_in_their_wire_form()
    {
        var half = new DateTimeOffset(2030, 3, 1, 10, 20, 30, 500, TimeSpan.FromHours(2));
        var whole = new DateTimeOffset(2030, 3, 1, 10, 20, 30, TimeSpan.Zero);
        // A span leaves out a zero fraction and otherwise writes seven digits, whereas a time
        // drops trailing zeros: 500 ms gives .5000000 here but .5 in a time.
        TimeSpan[] spans = [TimeSpan.FromSeconds(90), TimeSpan.FromSeconds(-1), new(1, 2, 3, 4, 500)];

        Assert.Equal(
            ["\"2030-03-01T10:20:30.5+02:00\"", "\"2030-03-01T10:20:30+00:00\""],
            new[] { half, whole }.Select(time => JsonSerializer.Serialize(time, Json.DateTimeOffset)));
        Assert.Equal(
            ["\"00:01:30\"", "\"-00:00:01\"", "\"1.02:03:04.5000000\""],
            spans.Select(span => JsonSerializer.Serialize(span, Json.TimeSpan)));
        // A value without a name goes out as a bare number. The wire name need not be the member's
        // name: RewardType.BattlepassPremium is written as "Trophies".
        Assert.Equal(
            ["\"DailyRewards\"", "9", "\"Trophies\"", "2"],
            [
                JsonSerializer.Serialize(GameFeature.DailyRewards, Json.GameFeature),
                JsonSerializer.Serialize((GameFeature)9, Json.GameFeature),
                JsonSerializer.Serialize(RewardType.BattlepassPremium, BattlePassJsonContext.Default.RewardType),
                JsonSerializer.Serialize((RewardType)2, BattlePassJsonContext.Default.RewardType),
            ]);
    }

    /// <summary>
    /// A span of "1" is one day, not one second. Sets drop duplicates, even when one is a number
    /// and the other a string, while the list keeps [3,1,3] as it is. Of two equal map keys the
    /// last wins, so the balance ends as 2.
    /// </summary>
    [Theory]
    [InlineData("int", "\"42\"", "42")]
    [InlineData("long", "\"5000000000\"", "5000000000")]
    [InlineData("time", "\"2025-03-01T10:00:00Z\"", "\"2025-03-01T10:00:00+00:00\"")]
    [InlineData("time", "\"2025-03-01T10:00+02:00\"", "\"2025-03-01T10:00:00+02:00\"")]
    [InlineData("span", "\"1\"", "\"1.00:00:00\"")]
    [InlineData("span", "\"1.02:03:04.5000000\"", "\"1.02:03:04.5000000\"")]
    [InlineData("feature", "\"dailyrewards\"", "\"DailyRewards\"")]
    [InlineData("feature", "\"1\"", "\"DeathMatch\"")]
    [InlineData("feature", "9", "9")]
    [InlineData("reward", "\"trophies\"", "\"Trophies\"")]
    [InlineData("reward", "\"2\"", "2")]
    [InlineData("int list", "[3,1,3]", "[3,1,3]")]
    [InlineData("int set", "[3,\"3\"]", "[3]")]
    [InlineData("int set", "null", "null")]
    [InlineData("sorted set", "[3,1,2,3]", "[1,2,3]")]
    [InlineData("text set", "[\"a\",\"a\"]", "[\"a\"]")]
    [InlineData("feature set", "[\"goldRush\"]", "[\"GoldRush\"]")]
    [InlineData("text array", "[\"b\",null,\"a\"]", "[\"b\",null,\"a\"]")]
    [InlineData("wallet", """{"Gems":null}""", """{"Gems":null}""")]
    [InlineData("wallet", """{"gems":{"balance":1},"gems":{"BALANCE":2}}""", """{"gems":{"balance":2}}""")]
    public void A_value_is_read_in_each_form_the_backend_may_send_and_written_in_one(
        string kind, string sent, string written) => Assert.Equal(written, Kinds[kind](sent));

    /// <summary>
    /// Assert.Throws wants JsonException itself, so an escaping FormatException would fail the row.
    /// An int is refused as 1e2 though that is whole, and 2147483648 is one past its range. A full
    /// day must be sent as "1.00:00:00", not "24:00:00". A null text array fails although a null
    /// set is accepted, because ImmutableArray is a struct.
    /// </summary>
    [Theory]
    [InlineData("bool", "\"true\"")]
    [InlineData("int", "1.5")]
    [InlineData("int", "1e2")]
    [InlineData("int", "2147483648")]
    [InlineData("int", "\"twelve\"")]
    [InlineData("int", "null")]
    [InlineData("string", "42")]
    [InlineData("time", "\"tomorrow\"")]
    [InlineData("time", "null")]
    [InlineData("span", "30")]
    [InlineData("span", "\"24:00:00\"")]
    [InlineData("span", "\"PT30S\"")]
    [InlineData("feature", "\"Flying\"")]
    [InlineData("int set", "{}")]
    [InlineData("int set", "[1,]")]
    [InlineData("int set", "[null]")]
    [InlineData("text array", "null")]
    [InlineData("wallet", "[]")]
    [InlineData("wallet", "/* none */ {}")]
    public void An_impossible_value_fails_the_read(string kind, string sent) =>
        Assert.Throws<JsonException>(() => Kinds[kind](sent));

    [Fact]
    public void Map_keys_and_set_members_keep_their_letter_case()
    {
        var type = Json.ImmutableDictionaryStringPrivateWalletCurrencyView;
        var wallet = JsonSerializer.Deserialize("""{"Gems":{"balance":1},"gems":{"balance":2}}""", type)!;
        var ids = JsonSerializer.Deserialize("""["intro","intro","INTRO"]""", Json.ImmutableHashSetString)!;

        // Keys that differ only in case are two entries, unlike the member names inside them,
        // where BALANCE and balance are one.
        Assert.Equal((1, 2), (wallet["Gems"].Balance, wallet["gems"].Balance));
        // Ordinal order puts capitals first whatever the culture, and the two names left show that
        // the second "intro" was dropped.
        Assert.Equal(["INTRO", "intro"], ids.Order(StringComparer.Ordinal));
        // ImmutableDictionary promises no order, so only a part of the text is looked for.
        Assert.Contains("\"Gems\":{\"balance\":1}", JsonSerializer.Serialize(wallet, type));
    }

    /// <summary>
    /// The ! lets a null through, so that a null set is written as null again.
    /// </summary>
    private static string Again<T>(string text, JsonTypeInfo<T> type) =>
        JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type)!, type);
}
