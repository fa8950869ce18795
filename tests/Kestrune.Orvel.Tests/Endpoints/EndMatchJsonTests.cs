/*
 * Holds the end-of-match messages to an exact JSON text, through the contracts in
 * MatchJsonContext. The report is only written, from objects built here, and compared with its
 * expected text. The answer starts from the Answer constant: one test reads it and writes it back,
 * the other damages one member at a time through With and expects a refusal.
 */
using System.Text.Json;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Orvel.Tests.Endpoints;

public sealed class EndMatchJsonTests
{
    private const string Answer = """
        {"data":{"playersResults":{"P1":{
          "killEnemyXp":10,"consumableXp":5,"survivedXp":7,"damageXp":3,"goldXp":1,"battleEndXp":20,
          "newPlayerBonusXp":2,"boosterXp":15,"battleEndTrophies":-8,"killEnemyTrophies":3,
          "previousAccumulatedXp":100,"previousBattlepassXp":40,
          "missions":[{"codeName":"finish","cycleCodeName":"Daily","heroCodeName":null,
            "previousTarget":1,"currentTarget":2,"completed":true}],
          "heroPoints":9,"upgradedAbilityIndex":-1,"abilityPoints":0}}}}
        """;

    private static MatchJsonContext Json => MatchJsonContext.Default;

    [Fact]
    public void The_report_is_written_in_its_wire_form()
    {
        // The numbers run from 0 up to 9.5 so that two swapped members would show in the text.
        var player = new EndMatchPlayerData(
            "P1", 0, 1, 2, 3, 4, 5, 6, 7, 8, 9.5f, "Knight", true, false, [new("armor", 2)], ["FireBall"], "2");
        var start = new DateTimeOffset(2030, 3, 1, 12, 0, 0, TimeSpan.Zero);
        var expected = """
            {"gameModeCodeName":"Duels","gameModeXpTableCodeName":"Xp","gameModeTrophyTableCodeName":"Cups",
            "winningTeamName":null,"matchStart":"2030-03-01T12:00:00+00:00","players":[{"playerId":"P1",
            "matchRank":0,"trophyRank":1,"heroPointRank":2,"teamRank":3,"kills":4,"deaths":5,"damageGiven":6,
            "healGiven":7,"goldCollected":8,"timePlayedSeconds":9.5,"heroCodeName":"Knight","firstDamage":true,
            "won":false,"consumablesCollected":[{"consumableId":"armor","collected":2}],
            "equippedAbilities":["FireBall"],"teamName":"2"}]}
            """;

        var written = JsonSerializer.Serialize(new("Duels", "Xp", "Cups", null, start, [player]), Json.EndMatchData);

        // The line breaks in the expected text are for reading only; the report is written without
        // any.
        Assert.Equal(expected.ReplaceLineEndings(""), written);
    }

    [Fact]
    public void The_answer_has_totals_that_never_travel()
    {
        var answer = JsonSerializer.Deserialize(Answer, Json.ResponsePayloadEndMatchResponsePayload)!;
        var result = answer.Data.PlayersResults["P1"];

        // XP is 10+5+7+3+1+20+2+15 = 63, without the two previous values, and trophies are -8+3 =
        // -5, so they may go below zero. With -100 for battleEndXp the XP would sum to -57, but it
        // stops at 0.
        Assert.Equal((63, -5), (result.TotalXp, result.TotalTrophies));
        Assert.Equal(0, (result with { BattleEndXp = -100 }).TotalXp);
        Assert.Equal(
            Sample.Compact(Answer), JsonSerializer.Serialize(answer, Json.ResponsePayloadEndMatchResponsePayload));
    }

    /// <summary>
    /// A null value removes the member, while the text "null" sets it to JSON null. The last row
    /// shows that a member which may be null must still be present.
    /// </summary>
    [Theory]
    [InlineData("data/playersResults", null)]
    [InlineData("data/playersResults/P1/goldXp", null)]
    [InlineData("data/playersResults/P1/missions", "null")]
    [InlineData("data/playersResults/P1/missions/0/heroCodeName", null)]
    public void An_incomplete_answer_is_refused(string path, string? value) => Assert.Throws<JsonException>(
        () => JsonSerializer.Deserialize(Answer.With(path, value), Json.ResponsePayloadEndMatchResponsePayload));
}
