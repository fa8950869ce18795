/*
 * Plays three battle royales one after another with the same player: one fought by a Contender,
 * one lost on purpose and left while spectating, and one won against bots that stand still. Each
 * leg makes its Aftermath before entering the arena, because that object reads the account when it
 * is constructed and later compares the rewards with it. Each leg ends in SeeResults, which
 * returns only at the main menu, and the next leg enters its match from there. The second leg
 * leaves early and so goes to the results without a podium.
 */
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureEndMatch;

namespace Kestrune.Playtest;

public sealed class BattleRoyaleScenario : Scenario
{
    private const string Arena = "CrownIsle";

    public override string Name => "battle-royale";
    public override string Description => "Battles royale from the play button to the results: fought, watched and won";
    public override bool IsLong => true;
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];
    public override TimeSpan WallTimeLimit => TimeSpan.FromMinutes(20);

    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();
        await FightToTheEnd(player);
        await FallAndWatch(player);
        await Outlast(player);
    }

    private static async Task FightToTheEnd(Player player)
    {
        var (aftermath, contender) = (new Aftermath(player, "fought"), new Contender(player));
        await player.EnterMatch(Arena);
        var (arena, hero) = (player.Arena, player.Hero);
        Assert.Equal(9, player.Opponents.Count());

        // Stops at the first damage dealt, so that the picture shows a fight under way. Death also
        // ends the wait, for a hero who falls without landing a blow.
        await contender.PlayUntil(() => hero.health.isDead || hero.combatStatsCounter.DamageDealt > 0);
        await player.Screenshot("fight");
        await contender.PlayUntil(() => hero.health.isDead);
        Assert.True(hero.consumableCounter.ConsumablesPickedUp > 0, "Nothing was looted.");
        Assert.True(contender.Casts > 0, "No ability was cast.");

        // The hero may be dead by now, and the bots then settle the match among themselves. If the
        // hero outlived them, the match is already quitting and this returns at once.
        await player.Until(() => arena.quitting, "one hero is left", seconds: 360);
        var circle = arena.components.Get<RemoteCircleOfDeath>();
        var survivors = arena.characters.heroCharacters.Count(each => each.health.isAlive);
        Assert.True(circle.currentRadius < circle.definition!.steps[0].radius, "The circle never closed.");
        // Zero is allowed, since the last heroes may fall together.
        Assert.InRange(survivors, 0, 1);
        await player.See("WINNER");
        await player.Screenshot("winner");

        await aftermath.SeeRankedPodium<BattleRoyalePodiumView>();
        var ranks = aftermath.Match.characterMatchResults.Select(each => each.gameModeResult).ToList();
        // Ranks count from zero and are never shared: nine opponents and the player must fill 0 to
        // 9, each once. The reported place is therefore the rank plus one.
        Assert.Equal(Enumerable.Range(0, 10), ranks.Select(each => each.matchRank).Order());
        Assert.Single(ranks, each => each.ConsiderAsWinner);
        player.Report("place", aftermath.Own.gameModeResult.matchRank + 1);
        player.Report("damage", aftermath.Own.totalDamage);
        await aftermath.SeeResults("You placed", skips: true);
    }

    /// <summary>Stands on the shore until a bot or the circle comes.</summary>
    private static async Task FallAndWatch(Player player)
    {
        var aftermath = new Aftermath(player, "watched");
        await player.EnterMatch(Arena);
        await player.See("ELIMINATED", seconds: 180);
        // Counted before the pauses below, while bots may still be falling. With four opponents
        // alive the place is 5, which the results must later show as a matchRank of 4.
        var place = player.Opponents.Count(each => each.health.isAlive) + 1;
        await player.Wait(0.4f);
        await player.Screenshot("eliminated");

        // The same focus object is read again after each change, so its inner focus tells who is
        // watched at that moment.
        var focus = player.Arena.GetFocusedCharacter()!;
        await player.Until(() => focus.focus != player.Hero && player.Sees("SPECTATING"), "another hero is watched");
        var watched = focus.focus;
        await player.Click("Next");
        Assert.NotEqual(watched, focus.focus);
        await player.See(focus.focus!.displayName);
        await player.Wait(1);
        await player.Screenshot("spectating");

        await player.Click("LEAVE");
        await aftermath.SeeResults("You placed");
        Assert.Equal(place, aftermath.Own.gameModeResult.matchRank + 1);
    }

    /// <summary>Against bots who never move, keeping inside the circle is nearly all that it takes.</summary>
    private static async Task Outlast(Player player)
    {
        var (aftermath, contender) = (new Aftermath(player, "won") { TriesEverySize = true }, new Contender(player));
        await player.EnterMatch(Arena, botsStandStill: true);
        var circle = player.Arena.components.Get<RemoteCircleOfDeath>();
        // A hero who spawned near where the circle ends meets the wall only in its last stretches.
        await player.Until(() => FromWall() < 3, "the wall comes near", seconds: 400);
        await player.Screenshot("wall");
        // The wall may pause just short of the hero, until the next stretch of its course.
        await player.Until(() => !player.Hero.health.isFullHp, "the circle hurts", seconds: 120);
        await player.Screenshot("outside");
        // A condition that never holds leaves only the end of the match to stop the play, or the
        // failure at the 400 second limit.
        await contender.PlayUntil(() => false);
        await player.See("1st PLACE!");
        await player.LookAt("victory");

        await aftermath.SeeRankedPodium<BattleRoyalePodiumView>();
        Assert.True(aftermath.Own.gameModeResult is { matchRank: 0, ConsiderAsWinner: true });
        await aftermath.SeeResults("You placed");

        // The hero's distance to the wall, positive inside the circle and negative outside. With a
        // radius of 20 and the hero 18 from the middle it gives 2, which ends the wait for less
        // than 3.
        float FromWall() => circle.currentRadius - (player.Hero.position - circle.currentPosition).Flat.Length();
    }
}
