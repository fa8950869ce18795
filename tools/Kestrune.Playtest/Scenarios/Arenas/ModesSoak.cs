/*
 * Plays five seeded matches on each arena of the pool and fails if a bot was stuck for ten seconds
 * or more in any of them. PlayMatch runs one match with a BotWatch beside it and condenses it into
 * an Outcome; Play gathers these, reports the figures and checks the worst one.
 */
using Kestrune.FeatureLadder.Model;

namespace Kestrune.Playtest;

public sealed class ModesSoak : Scenario
{
    private const int MatchesOnEachArena = 5;
    private const float StuckSeconds = 10;
    private const float LongestSeconds = 600;

    public override string Name => "soak-modes";
    public override string Description => "Five matches on every arena, with no error, no hang and no stuck bot";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();
        var arenas = player.PoolArenas();
        List<Outcome> outcomes = [];
        foreach (var arena in arenas)
        {
            // Seed 2 gives matches 10 to 14 and seed 3 gives 15 to 19, so runs with different
            // seeds share no match.
            for (var match = 0; match < MatchesOnEachArena; match++)
                outcomes.Add(await PlayMatch(player, arena, player.Options.Seed * MatchesOnEachArena + match));
        }

        var worst = outcomes.MaxBy(outcome => outcome.Stuck)!;
        player.Report("matches", outcomes.Count);
        player.Report("botClimbs", outcomes.Sum(outcome => outcome.Climbs));
        player.Report("longestStuckSeconds", Math.Round(worst.Stuck, 1));
        foreach (var played in outcomes.GroupBy(outcome => outcome.Arena))
            player.Report($"meanSeconds{played.Key}", Math.Round(played.Average(outcome => outcome.Seconds)));
        // Checked last, so that the figures are reported even when the run fails.
        Assert.True(worst.Stuck < StuckSeconds, $"A bot was stuck in {worst.Arena} {worst.WhereStuck}.");
    }

    private static async Task<Outcome> PlayMatch(Player player, string arena, int seed)
    {
        await player.EnterMixedMatch(arena, seed);
        var (watch, climbs) = (new BotWatch(player.Arena), 0);
        foreach (var bot in watch.Bots)
            bot.Hero.components.Get<LadderClimber>().onClimbLadder += (_, _, _) => climbs++;

        // The condition never holds, so it cannot cut the match short.
        await new Contender(player).PlayUntil(() => false, LongestSeconds);
        var stuck = watch.Bots.MaxBy(bot => bot.LongestStuck)!;
        var outcome = new Outcome(arena, watch.Seconds, climbs, stuck.LongestStuck, stuck.WhereStuck);
        Console.WriteLine(
            $"{arena}, seed {seed}: {outcome.Seconds:0} s, {watch.Deaths.Count} deaths "
            + $"({watch.Deaths.Count(death => death.InCombat)} in combat), {climbs} climbs, "
            + $"stuck for {outcome.Stuck:0.0} s {outcome.WhereStuck}");
        await player.ReturnToMenu();
        return outcome;
    }

    private sealed record Outcome(string Arena, float Seconds, int Climbs, float Stuck, string WhereStuck);
}
