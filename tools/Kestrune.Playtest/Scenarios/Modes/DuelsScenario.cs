using Kestrune.Core.Model;
using Kestrune.FeatureEndMatch;
using Kestrune.GameModeDuels;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.Playtest;

public sealed class DuelsScenario() : ModeScenario(GameFeature.Duels)
{
    public override string Name => "duels";
    public override string Description => "A best of three against a bot, round by round";

    protected override async Task Play(Player player)
    {
        var aftermath = new Aftermath(player, "duel");
        await EnterMatch(player);
        var (arena, hero, rival) = (player.Arena, player.Hero, player.Opponents.Single());
        var pickUps = arena.components.Get<FeatureConsumables.Model.ArenaConsumables>().consumablesCollection;
        await player.Wait(0.3f);
        var stock = pickUps.Count;
        for (var round = 1; !arena.quitting; round++)
        {
            Assert.True(hero.health.isFullHp && rival.health.isFullHp, $"Round {round} starts with a wounded hero.");
            Assert.Equal((round, stock), (arena.match.roundCounter, pickUps.Count));
            await player.Screenshot($"round-{round}");
            await new Contender(player).PlayUntil(() => arena.match.roundState == RoundState.Ended);
            await player.Until(
                () => arena.quitting || arena.match.roundState == RoundState.Ongoing, "the duel goes on");
            await player.Wait(0.3f);
        }

        var duels = arena.components.Get<Duels>();
        var score = (Own: duels.GetScore(hero), Rival: duels.GetScore(rival));
        player.Report("score", $"{score.Own}:{score.Rival}");
        await SeeOutcome(player, won: score.Own == 2, "banner");
        await aftermath.SeePodium<DuelPodiumView>();
        var rank = Array.IndexOf([(2, 0), (2, 1), (1, 2), (0, 2)], score);
        Assert.Equal(
            (rank, rank + 1), (aftermath.Own.gameModeResult.matchRank, aftermath.Own.gameModeResult.trophyRank));
        await aftermath.SeeResults(score.Own == 2 ? "Won" : "Lost");
    }
}
