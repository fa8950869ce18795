/*
 * Checks how bots of one team are grouped into squads by distance, and who leads each squad.
 * Nothing regroups on its own: a test places or moves its bots, calls CheckForSquadChanges, and
 * only then reads each bot's leader.
 */
using Kestrune.Features.AI.Model;

namespace Kestrune.Client.Tests;

public sealed class BotSquadTests : FightTest
{
    [Theory]
    [InlineData(19, false, true)]
    [InlineData(21, false, false)]
    [InlineData(19, true, false)]
    public void Team_mates_that_meet_band_together_unless_one_is_a_renegade(float apart, bool isRenegade, bool band)
    {
        var (first, second) = (Mate(0), Mate(apart));
        var squads = new BotSquads(Arena);
        if (isRenegade)
            squads.DeclareRenegade(second);

        squads.CheckForSquadChanges();

        Assert.Equal(band ? first : null, LeaderOf(second, squads));
    }

    [Fact]
    public void Squads_merge_pass_on_their_lead_and_lose_stragglers()
    {
        Character[] bots = [Mate(0), Mate(10), Mate(50), Mate(60)];
        var squads = new BotSquads(Arena);
        squads.CheckForSquadChanges();
        Assert.Equal([bots[0], bots[0], bots[2], bots[2]], Leaders());

        // At x = 29 this bot is 19 from the bot at 10, so the squads join under bots[0]. Its mate
        // at 60 is now 31 away, yet still counts as a member after this check.
        Move(bots[2], new Vector3(29, 0, 0));
        squads.CheckForSquadChanges();
        Assert.Equal([bots[0], bots[0], bots[0], bots[0]], Leaders());

        squads.RemoveFromSquad(bots[0]);
        Move(bots[0], new Vector3(-90, 0, 0));
        squads.CheckForSquadChanges();
        // The lead passes to bots[1], which keeps bots[2] 19 away; bots[3], 31 from its nearest
        // mate, is dropped.
        Assert.Equal([null, bots[1], bots[1], null], Leaders());

        IEnumerable<Character?> Leaders() => bots.Select(bot => LeaderOf(bot, squads));
    }

    private static Character? LeaderOf(Character bot, BotSquads squads) =>
        squads.InSquad(bot, out Character? leader) ? leader : null;

    private Character Mate(float x) => Spawn(x, prepare: parameters =>
        (parameters.playerId, parameters.spawningType) = ($"AITest{x}", (int)SpawningType.Team1));
}
