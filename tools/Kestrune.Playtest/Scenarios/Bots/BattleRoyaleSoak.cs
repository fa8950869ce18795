/*
 * Plays twenty battles royale against three bots of each difficulty, and fails when the pooled
 * results show bots that stall, hardly act or place out of order. Play runs the matches one after
 * another and gathers an Outcome from each. PlayMatch enters a match, follows it with a BotWatch
 * and returns to the menu; Judge then reports the figures and asserts on them. Pace and skill are
 * judged only after the last match, since the averages span the whole set.
 */
using Kestrune.Core.Model;

namespace Kestrune.Playtest;

public sealed class BattleRoyaleSoak : Scenario
{
    /// <summary>
    /// Also the distance between the seeds of neighbouring runs, and halved to decide in how many
    /// matches the player fights.
    /// </summary>
    private const int Matches = 20;
    private const float ShortestSeconds = 120;
    /// <summary>
    /// Serves twice: as the limit of the wait for the last hero, and as the upper bound on a
    /// match's length in Judge.
    /// </summary>
    private const float LongestSeconds = 300;
    private const float StuckSeconds = 10;

    public override string Name => "soak-battle-royale";
    public override string Description => "Twenty battles royale on different seeds, judging how the bots play";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();
        var arenas = player.PoolArenas(GameModeType.BATTLE_ROYALE);
        List<Outcome> outcomes = [];
        for (var match = 0; match < Matches; match++)
        {
            var arena = arenas[match % arenas.Count];
            // Each base seed owns a block of twenty, so runs on neighbouring seeds share none: 3
            // gives 60 to 79, and 4 gives 80 to 99.
            outcomes.Add(await PlayMatch(player, arena, player.Options.Seed * Matches + match, match < Matches / 2));
        }

        Judge(player, outcomes);
    }

    /// <param name="takesPart">A player who does not soon falls, and the bots fight it out among themselves.</param>
    private static async Task<Outcome> PlayMatch(Player player, string arenaName, int seed, bool takesPart)
    {
        await player.EnterMixedMatch(arenaName, seed);
        // The watch starts its clock and its listening when it is made, so it comes right after
        // the round starts; earlier blows and deaths would be missing from it.
        var (arena, hero, watch) = (player.Arena, player.Hero, new BotWatch(player.Arena));
        if (takesPart)
            await new Contender(player).PlayUntil(() => hero.health.isDead);
        await player.Until(() => arena.quitting, "one hero is left", seconds: LongestSeconds);
        // A profile's index in this list is cast to its difficulty below, so the list must keep
        // the order of the enum's values.
        var profiles = player.Game.staticData.botSettings.botSettingsByDifficulty;
        // Taken before the arena goes, as the watch reads pick-ups from the live heroes.
        var outcome = new Outcome(
            watch.Seconds, [.. watch.Deaths],
            watch.Bots.ConvertAll(bot => new Showing(
                (BotDifficulties)profiles.IndexOf(bot.Profile), watch.PlaceOf(bot.Hero), bot.PickUps, bot.Casts,
                bot.LongestStuck, $"{arenaName}, seed {seed}, {bot.WhereStuck}")));
        Console.WriteLine(
            $"{arenaName}, seed {seed}: the player placed {watch.PlaceOf(hero)}, deaths at "
            + string.Join(
                ' ', outcome.Deaths.Select(death => $"{death.Second:0}{(death.ByCircle ? " (circle)" : "")}")));

        await player.Until(() => !player.Game.components.ComponentExists<Arena>(), "the arena is gone", seconds: 60);
        var results = player.Game.components.Get<PostMatchResult>().data.characterMatchResults;
        Assert.Single(results, result => result.gameModeResult.ConsiderAsWinner);
        await player.ReturnToMenu();
        return outcome;
    }

    private static void Judge(Player player, List<Outcome> outcomes)
    {
        var seconds = outcomes.ConvertAll(outcome => outcome.Seconds);
        var deaths = outcomes.SelectMany(outcome => outcome.Deaths).ToList();
        var bots = outcomes.SelectMany(outcome => outcome.Bots).ToList();
        // Average throws on an empty sequence, so each difficulty needs at least one bot. Place 1
        // is the winner, so a lower mean is better.
        var places = BotMatches.Difficulties.ToDictionary(
            difficulty => difficulty,
            difficulty => bots.Where(bot => bot.Difficulty == difficulty).Average(bot => bot.Place));
        var (inCombat, mostStuck) = (deaths.Count(death => death.InCombat), bots.MaxBy(bot => bot.Stuck)!);
        var (pickUps, casts) = (bots.Average(bot => bot.PickUps), bots.Average(bot => bot.Casts));

        // Reported ahead of the assertions, so that the figures are out even when one of those
        // fails.
        Report("shortestSeconds", seconds.Min());
        Report("meanSeconds", seconds.Average());
        Report("longestSeconds", seconds.Max());
        Report("combatDeaths", inCombat);
        Report("circleDeaths", deaths.Count(death => death.ByCircle));
        // BotWatch does not count a death by the circle as combat, so the three counts never
        // overlap and add up to all deaths.
        Report("otherDeaths", deaths.Count(death => death is { InCombat: false, ByCircle: false }));
        Report("pickUpsPerBot", pickUps);
        Report("castsPerBot", casts);
        Report("longestStuckSeconds", mostStuck.Stuck);
        foreach (var (difficulty, place) in places)
            Report($"meanPlace{difficulty}", place);

        Assert.True(mostStuck.Stuck < StuckSeconds, $"A bot was stuck in {mostStuck.WhereStuck}.");
        Assert.All(seconds, length => Assert.InRange(length, ShortestSeconds, LongestSeconds));
        // Whole-number division still asks for a true majority here: 180 deaths and 181 both need
        // 91 in combat.
        Assert.True(inCombat > deaths.Count / 2, "Most deaths should come from combat.");
        Assert.True(pickUps >= 1 && casts >= 1, "Bots should pick up items and cast.");
        Assert.True(places[BotDifficulties.Hard] < places[BotDifficulties.Easy], "Hard bots should place better.");

        // Rounds for the report alone; the assertions use the full values.
        void Report(string name, double value) => player.Report(name, Math.Round(value, 1));
    }

    private sealed record Outcome(float Seconds, List<BotWatch.Death> Deaths, List<Showing> Bots);

    /// <summary>
    /// One bot's part in one match. WhereStuck carries the arena and the seed, so that a failure
    /// names the match to play again.
    /// </summary>
    private sealed record Showing(
        BotDifficulties Difficulty, int Place, int PickUps, int Casts, float Stuck, string WhereStuck);
}
