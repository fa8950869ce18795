/*
 * Checks the byte layout of match results, that they read back equal, and how sparse or impossible
 * input is met. Numbers are little-endian, strings and lists have their count ahead, and a null
 * string is written as a count of -1. Player builds a new instance at each read, so a test can
 * change its own without touching another's. The tests write with VeskWriter, compare or splice
 * the bytes, and read them with VeskReader.
 */
using Kestrune.Orvel.Match.API.Client;
using Newtonsoft.Json;

namespace Kestrune.Client.Tests;

public sealed class MatchEndDataTests
{
    /// <summary>
    /// The bytes of Player up to the count of its abilities, which each test adds for itself. For
    /// example 0100000050 is "P", 2C010000 is the damage of 300 and 0000C03F is 1.5 seconds. A
    /// change to the values in Player has to be made here as well.
    /// </summary>
    private const string UpToAbilities =
        "01" + "00" + "0100000050" + "02000000" + "01000000" + "2C010000" + "00000000" + "03000000" + "0000C03F"
        + "010000004E" + "0100000048" + "0107000000" + "01000000" + "0100000043" + "03000000";

    private static ClientMatchEndPlayerData Player => new()
    {
        isPlayer = true,
        playerID = "P",
        killCount = 2,
        deathCount = 1,
        totalDamage = 300,
        consumableCount = 3,
        survivalTime = 1.5f,
        playerDisplayName = "N",
        characterCodeName = "H",
        gold = 7,
        consumableCountByType = { ["C"] = 3 },
        abilities = ["D"],
    };

    [Fact]
    public void Results_travel_field_by_field_and_read_back()
    {
        var player = Player;
        player.SetGameModeResults(
            new() { matchRank = 1, teamRank = 2, heroPointRank = 3, trophyRank = 4, ShouldReceiveRewards = true });
        player.SetServerResult(
            EndMatchPlayerResult.Zero with { KillEnemyXp = 40, Missions = [new("M", "Daily", null, 1, 2, true)] });
        var data = new ClientMatchEndData
        {
            arenaQuitReason = ArenaQuitReason.GameModeFinish,
            matchStartTicks = 5,
            firstBloodPlayerId = "",
            arenaCodeName = "A",
            _characterMatchResults = [player],
        };
        data.SetRoundResults([new RoundResult(1, "P", null)]);
        var writer = new VeskWriter();
        data.Serialize(writer);

        // Empty and null stay apart: the empty firstBloodPlayerId is 00000000, the null in the
        // round result FFFFFFFF. Only the start is compared, as the server result that follows the
        // ranks is JSON.
        Assert.StartsWith(
            "09000000" + "0500000000000000" + "FFFFFFFF" + "00000000" + "0100000041" + "FFFFFFFF"
            + "01000000" + "01000000" + "0100000050" + "FFFFFFFF"
            + "01000000" + UpToAbilities + "01000000" + "0100000044"
            + "01000000" + "02000000" + "03000000" + "04000000" + "00" + "01",
            Convert.ToHexString(writer.buffer, 0, writer.count));
        var read = new VeskReader(writer.buffer, writer.count).ReadSerializable<ClientMatchEndData>();
        Assert.Equivalent(player, Assert.Single(read.characterMatchResults), strict: true);
    }

    [Theory]
    [InlineData("""{"GoldXp":3}""")]
    [InlineData("""{"GoldXp":3,"Missions":[]}""")]
    public void A_relayed_result_without_missions_reads_as_one_with_none_and_travels_on(string relay)
    {
        var sent = Player;
        sent.SetGameModeResults(new());
        var writer = new VeskWriter();
        sent.Serialize(writer);
        var ownRelay = JsonConvert.SerializeObject(sent.serverResult);
        // The server result comes last, as JSON with a four-byte length ahead. Cutting off both
        // leaves the other fields, to which the relayed JSON is then added as a string of the same
        // form.
        var bytes = writer.buffer[..(writer.count - sizeof(int) - ownRelay.Length)].ToList();
        var tail = new VeskWriter();
        tail.WriteString(relay);
        bytes.AddRange(tail.buffer[..tail.count]);

        var received = new ClientMatchEndPlayerData();
        received.Deserialize(new VeskReader([.. bytes], bytes.Count));
        // The bytes are not looked at; this only has to get through without throwing when the JSON
        // had no missions.
        received.Serialize(new VeskWriter());

        Assert.Equal((3, 0), (received.serverResult.GoldXp, received.serverResult.Missions.Length));
    }

    /// <summary>
    /// Read as little-endian numbers these are -1 and 2147483647: one is below zero, the other far
    /// more than the few bytes left could hold.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF")]
    [InlineData("FFFFFF7F")]
    public void A_count_of_abilities_that_cannot_be_true_is_refused(string count)
    {
        var bytes = Convert.FromHexString(UpToAbilities + count + "0100000044");

        Assert.Throws<ArgumentOutOfRangeException>(() => Player.Deserialize(new VeskReader(bytes, bytes.Length)));
    }
}
