/*
 * Plays two duels against a single bot, the first fought in earnest and the second steered to a
 * loss in the third round. Duel runs the shared course: it enters the match, checks how each round
 * starts, hands the round to the caller's function and then follows the banner, podium and
 * results. That function must bring its round to an end, by fighting through a Contender or by
 * giving the hero up to the circle. Punish and Yield hold the bot still for a while and let it
 * play again before they return.
 */
using Kestrune.Core.Model;
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureInGameOverlay.Controller;
using Kestrune.GameModeDuels;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.Playtest;

public sealed class DuelsScenario() : ModeScenario(GameFeature.Duels)
{
    public override string Name => "duels";
    public override string Description => "A best of three against a bot, round by round, and one lost in the third";

    protected override async Task Play(Player player)
    {
        // The first duel may end either way, as its score is only held against the screens.
        await Duel(player, "duel", _ => Fight(player));
        // Rounds count from 1, so the hero yields the first, wins the second and yields the third,
        // which makes 1:2.
        Assert.Equal((1, 2), await Duel(player, "lost", round => round == 2 ? Punish(player) : Yield(player)));
    }

    private static bool IsRoundOver(Player player) => player.Arena.match.roundState == RoundState.Ended;

    /// <summary>
    /// A new Contender for each round starts with no loot given up and no aim held from the round
    /// before.
    /// </summary>
    private static Task Fight(Player player) => new Contender(player).PlayUntil(() => IsRoundOver(player));

    private static async Task Punish(Player player)
    {
        LetBotsPlay(player, false);
        // As Prey, the bot is chased wherever it stands, ahead of any loot and regardless of the
        // circle.
        await new Contender(player) { Prey = [.. player.Opponents] }.PlayUntil(() => IsRoundOver(player));
        LetBotsPlay(player, true);
    }

    /// <summary>
    /// A hero strikes back by itself, so it is left to the circle, from which the bot keeps away. Held still meanwhile,
    /// the bot could not keep away by itself from where the circle closes, so it waits at the circle's middle.
    /// </summary>
    private static async Task Yield(Player player)
    {
        LetBotsPlay(player, false);
        var circle = player.Arena.components.Get<RemoteCircleOfDeath>();
        var rival = player.Opponents.Single();
        // Keeps the bot's own height and changes only its place on the ground.
        rival.PerformTeleport(circle.nextPosition with { Y = rival.position.Y });
        // The direction from the circle's middle to the hero, so it runs straight outward until
        // the wall hurts it.
        player.Steer((player.Hero.position - circle.nextPosition).Flat);
        await player.Until(() => player.Hero.health.hitPoints < player.Hero.health.maxHitPoints / 2, "it hurts", 120);
        LetBotsPlay(player, true);
        await player.Until(() => player.Hero.health.isDead, "the circle kills", seconds: 60);
        // Steering holds until it is changed, and would otherwise carry the hero off in the next
        // round.
        player.Steer(Vector3.Zero);
        await player.Until(() => IsRoundOver(player), "the round is over");
    }

    /// <summary>The announcement's plate stands below the rounds and the clock, not over them.</summary>
    private static async Task SeeClearOfStatus(Player player, string announcement)
    {
        await player.See(announcement, seconds: 5);
        await player.Wait(0.4f);
        // The text is found by its label, whose parent is the plate that must stay clear.
        var plate = Sight.Find(announcement)[0].Parent!.Rect.ScreenArea;
        foreach (var hook in new[] { nameof(Status01UIHookController), nameof(Status02UIHookController) })
        {
            var status = Sight.Find(hook).Single().Rect.ScreenArea;
            Assert.False(plate.Overlaps(status), $"\"{announcement}\" at {plate} covers the {hook} at {status}.");
        }
    }

    private static async Task<(int Own, int Rival)> Duel(Player player, string name, Func<int, Task> playRound)
    {
        // Nowhere does a crown rise nearer the screen's top than over a duellist on a large window.
        var aftermath = new Aftermath(player, name) { WatchesCrownAtEverySize = true };
        await EnterMatch(player, countIn: $"{name}-count-in");
        var (arena, hero, rival) = (player.Arena, player.Hero, player.Opponents.Single());
        var duels = arena.components.Get<Duels>();
        var pickUps = arena.components.Get<FeatureConsumables.Model.ArenaConsumables>().consumablesCollection;
        await player.Wait(0.3f);
        // The pick-ups at the start are the measure for later rounds: each must begin with the
        // same number, whatever was taken or dropped before.
        var stock = pickUps.Count;
        for (var round = 1; !arena.quitting; round++)
        {
            Assert.True(hero.health.isFullHp && rival.health.isFullHp, $"Round {round} starts with a wounded hero.");
            Assert.Equal((round, stock), (arena.match.roundCounter, pickUps.Count));
            await player.Screenshot($"{name}-round-{round}");
            // The score before the round, against which a higher one afterwards shows that the
            // hero took it. The round that ends the duel is left out of the announcement's check,
            // as the arena is then quitting.
            var won = duels.GetScore(hero);
            await playRound(round);
            if (duels.GetScore(hero) > won && !arena.quitting)
                await SeeClearOfStatus(player, "You won!");
            // Either the next round begins or the duel is over; without the second case the wait
            // would fail after the last round.
            await player.Until(
                () => arena.quitting || arena.match.roundState == RoundState.Ongoing, "the duel goes on");
            await player.Wait(0.3f);
        }

        var score = (Own: duels.GetScore(hero), Rival: duels.GetScore(rival));
        player.Report($"{name}Score", $"{score.Own}:{score.Rival}");
        await SeeOutcome(player, won: score.Own == 2, $"{name}-banner");
        await aftermath.SeePodium<DuelPodiumView>(cheers: score.Own == 2);
        // The four possible scores run from best to worst, and the index is the expected
        // matchRank, with trophyRank one higher. A 1:2 loss is at index 2, so the ranks must be 2
        // and 3.
        var rank = Array.IndexOf([(2, 0), (2, 1), (1, 2), (0, 2)], score);
        Assert.Equal(
            (rank, rank + 1), (aftermath.Own.gameModeResult.matchRank, aftermath.Own.gameModeResult.trophyRank));
        await aftermath.SeeResults(score.Own == 2 ? "Won" : "Lost");
        return score;
    }
}
