/*
 * Pins the JSON form of the player profile: what is written, what reading accepts and what makes
 * it fail. Tests start from the text in Sample.Profile, change it by path with With, and read it
 * directly or through a client on a canned backend. In With, a C# null takes the member out, while
 * the text "null" leaves it in with a JSON null. The sample also feeds ViewMembers, where
 * MembersOf and Inside walk it to list the paths that are removed one at a time.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Cobbleset.Client;
using Kestrune.Orvel.Ability.API.Client;
using Kestrune.Orvel.Authentication.API.Client;
using Kestrune.Orvel.BattlePass.API.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;
using Kestrune.Orvel.Heroes.API.Client;
using Kestrune.Orvel.Progression.API.Client;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Orvel.Tests.Views;

public sealed class ProfileJsonTests
{
    [Fact]
    public void A_profile_is_written_as_it_was_read()
    {
        var profile = Read(Sample.Profile);

        Assert.Equal(new TimeSpan(1, 2, 3, 4), profile.Stats.Heroes["Knight"].TimePlayed);
        Assert.Equal(
            Sample.Compact(Sample.Profile),
            Sample.Compact(
                JsonSerializer.Serialize(profile, AuthenticationJsonContext.Default.PrivatePlayerProfileView)));
    }

    [Fact]
    public void Every_context_that_carries_the_profile_reads_and_writes_it_alike()
    {
        // The letter case and order of the members differ from the written form, so that reading has work to do.
        var sent = Sample.Profile.With("inventory", null).With("stats", null)
            .With("STATS", Sample.Profile.With("stats/totalKills", "\"4\"").Inside("stats"))
            .With("Inventory", Sample.Profile.Inside("inventory"));
        const string notifications = """{"gaveItems":[],"removedItems":null}""";
        // Here notifications comes before data, but in the expected text after it, so the
        // comparison also proves that writing follows its own member order.
        var envelope = $$"""{"notifications":{{notifications}},"data":{{sent}}}""";
        // Each context holds its own generated metadata for the envelope, so a setting that one of
        // them lacks shows up only when that one is tried.
        JsonTypeInfo<WithNotificationsResponsePayload<PrivatePlayerProfileView>>[] envelopes =
        [
            AbilityJsonContext.Default.WithNotificationsResponsePayloadPrivatePlayerProfileView,
            BattlePassJsonContext.Default.WithNotificationsResponsePayloadPrivatePlayerProfileView,
            HeroJsonContext.Default.WithNotificationsResponsePayloadPrivatePlayerProfileView,
            ProgressionJsonContext.Default.WithNotificationsResponsePayloadPrivatePlayerProfileView,
        ];
        var expected = Sample.Compact($$"""{"data":{{Sample.Profile}},"notifications":{{notifications}}}""");

        Assert.Equal(
            Sample.Compact(Sample.Profile),
            Sample.Compact(
                JsonSerializer.Serialize(Read(sent), AuthenticationJsonContext.Default.PrivatePlayerProfileView)));
        Assert.All(envelopes, json => Assert.Equal(
            expected, Sample.Compact(JsonSerializer.Serialize(JsonSerializer.Deserialize(envelope, json)!, json))));
    }

    [Fact]
    public void Only_the_ids_of_abilities_heroes_and_missions_are_lower_cased()
    {
        var profile = Read(Sample.Profile
            .With("inventory/abilities/FireBall/id", "\"FireBall\"")
            .With("inventory/heroes/Knight/id", "\"KNIGHT\"")
            .With("battlePass/Spring/missions/0/id", "\"Finish\""));
        var mission = profile.BattlePass["Spring"].Missions[0];

        // The map key keeps its case and only the Id inside is lowered, hence the lookup by
        // "FireBall".
        Assert.Equal("fireball", profile.Inventory.Abilities["FireBall"].Id);
        Assert.Equal("knight", profile.Inventory.Heroes["Knight"].Id);
        Assert.Equal(("finish", "Daily", "Abc"), (mission.Id, mission.CycleId, profile.Id));
    }

    [Fact]
    public void Reading_is_lenient_about_form()
    {
        var profile = Read(Sample.Profile
            .With("displayName", null)
            .With("DISPLAYNAME", "\"Sam\"")
            .With("unheardOf", "[1]")
            .With("stats", "null")
            .With("trophyRoad/trophies", "\"7\"")
            .With("battlePass/Spring/claimedFreeTiers", "[5,1,5]")
            .With("progression/unlockedFeatures", """["BattlePass","trophyroad",2]"""));

        Assert.Equal(("Sam", 7), (profile.DisplayName, profile.TrophyRoad.Trophies));
        // A member that is present but null is accepted here; taken out, the same member fails the
        // call in the next test.
        Assert.Null(profile.Stats);
        // The second 5 is dropped and the rest comes out in ascending order.
        Assert.Equal([1, 5], profile.BattlePass["Spring"].ClaimedFreeTiers);
        // The number 2 reads as Duels and the lower-case name as TrophyRoad. The features are
        // sorted by enum value so that the order in which they are stored does not matter.
        Assert.Equal(
            [GameFeature.BattlePass, GameFeature.Duels, GameFeature.TrophyRoad],
            profile.Progression.UnlockedFeatures.Order());
    }

    [Theory]
    [InlineData("stats", null)]
    [InlineData("trophyRoad/trophies", null)]
    [InlineData("trophyRoad/trophies", "null")]
    [InlineData("dailyRewards/calendars", null)]
    [InlineData("gameplaySetup/heroSkinId", null)]
    [InlineData("gameplaySetup/abilitiesId", "null")]
    [InlineData("inventory/heroes/Knight/level", null)]
    [InlineData("inventory/abilities/FireBall/id", "null")]
    [InlineData("progression/unlockedFeatures", """["Flying"]""")]
    public async Task A_missing_or_impossible_member_fails_the_call(string path, string? value)
    {
        // The status is 200, so it is the body that makes the call fail.
        var api = new CannedBackend(200, Sample.Profile.With(path, value)).Client;

        var error = await Assert.ThrowsAsync<APIErrorException>(() => api.Authentication.GetSelfAsync());

        Assert.Equal("Unable to deserialize payload", error.Message);
    }

    /// <summary>Every member of every view in the sample profile, as a path; the names in a map are its keys.</summary>
    public static TheoryData<string> ViewMembers => [.. MembersOf(JsonNode.Parse(Sample.Profile)!.AsObject(), "")];

    /// <summary>
    /// Objects under these names have keys that are data, such as Knight, not members. Taking one
    /// out leaves a valid profile, so the keys are not listed as paths. A new map in the sample
    /// must be named here, or its keys would be tested as required members and fail the theory.
    /// </summary>
    private static readonly HashSet<string> Maps =
        ["ascension", "battlePass", "calendars", "abilities", "heroes", "wallet", "gameModes"];

    // Left out, a member would otherwise read as zero or null, and the player's trophies or levels would seem lost.
    [Theory]
    [MemberData(nameof(ViewMembers))]
    public void Every_member_of_every_view_must_be_present(string path) => Assert.Throws<JsonException>(
        () => JsonSerializer.Deserialize(
            Sample.Profile.With(path, null), HeroJsonContext.Default.PrivatePlayerProfileView));

    /// <summary>
    /// Gives a member's own path before those inside it: trophyRoad, then trophyRoad/trophies.
    /// </summary>
    private static IEnumerable<string> MembersOf(JsonObject view, string path) =>
        view.SelectMany(member => Inside(member.Value, member.Key, path + member.Key).Prepend(path + member.Key));

    /// <summary>
    /// The map arm must stand before the plain object arm, which would match maps too. Map keys and
    /// list indexes go into the path without being listed themselves, as in
    /// inventory/heroes/Knight/level; entries that are not objects add nothing.
    /// </summary>
    private static IEnumerable<string> Inside(JsonNode? value, string name, string path) => value switch
    {
        JsonObject map when Maps.Contains(name) => map.SelectMany(
            entry => entry.Value is JsonObject view ? MembersOf(view, $"{path}/{entry.Key}/") : []),
        JsonObject view => MembersOf(view, path + "/"),
        JsonArray list => list.SelectMany(
            (element, index) => element is JsonObject view ? MembersOf(view, $"{path}/{index}/") : []),
        _ => [],
    };

    private static PrivatePlayerProfileView Read(string json) =>
        JsonSerializer.Deserialize(json, AuthenticationJsonContext.Default.PrivatePlayerProfileView)!;
}
