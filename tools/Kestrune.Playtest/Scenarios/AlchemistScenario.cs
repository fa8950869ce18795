/*
 * Fights one opponent with the alchemist's primary attack and follows its flasks and puddles
 * through their whole life. A handler on the arena's attack results counts the hero's hits, and
 * the waits read those counters. The first fight runs to the opponent's death, the second outlasts
 * the pools and checks that nothing stays in the scene, and the third leaves the match while a
 * puddle lies there.
 */
using Kestrune.Core.EffetoSystem;
using Kestrune.Core.Model;

namespace Kestrune.Playtest;

public sealed class AlchemistScenario : Scenario
{
    public override string Name => "alchemist";
    public override string Description => "The data-driven attack: flasks, the puddles they leave, and their pools";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();
        await player.EnterMatch("Sandbox", "ALCHEMIST", bots: ["SWIFTBLADE"], botsStandStill: true);
        var (hero, opponent) = (player.Hero, player.Opponents.Single());
        var (flasks, burns) = (0, 0);
        // Subscribed before the first throw, so that no hit is missed.
        player.Game.components.Get<Arena>().combat.events.onAttackResult += Count;

        await player.RunTo(opponent.position, within: 7);
        await player.AimAt(opponent.position);
        await player.Until(() => flasks == 2 && burns > 0, "flasks hit, and their puddles burn", seconds: 5);
        await player.Screenshot("puddle");
        await player.Until(
            () => World.Current.Scenes.Find<EffetoProjectileController>() is { traveling: true }, "a throw");
        await player.Wait(0.1f);
        await player.Screenshot("flask");
        await player.Until(() => opponent.health.isDead, "the alchemist wins", seconds: 20);

        // More throws than the pools hold.
        await player.Until(() => opponent.health.isAlive, "the opponent respawns", seconds: 10);
        await player.RunTo(opponent.position, within: 7);
        await player.AimAt(opponent.position);
        // The counter runs on from the first fight. With 3 precached, for instance, it waits for
        // the fifth hit.
        await player.Until(() => flasks > hero.puppetController!.primaryAttackEffeto!.precachedCount + 1, "more hits");
        await player.StopAiming();
        await player.RunTo(new Vector3(0, 0, -12));
        // Out of range and no longer aiming, the hero throws nothing new, and the last flasks and
        // puddles have time to end.
        await player.Wait(4);
        Assert.Null(World.Current.Scenes.Find<CircularAreaEffetoController>());
        Assert.Null(World.Current.Scenes.Find<EffetoProjectileController>());

        // A puddle hangs on nobody, and must still go with the arena.
        await player.Until(() => opponent.health.isAlive, "the opponent is back", seconds: 10);
        await player.RunTo(opponent.position, within: 7);
        await player.AimAt(opponent.position);
        CircularAreaEffetoController? puddle = null;
        // The condition also stores the puddle, since it must be asked after the match whether it
        // is still alive.
        await player.Until(
            () => (puddle = World.Current.Scenes.Find<CircularAreaEffetoController>()) is not null, "a last puddle");
        await player.StopAiming();
        await player.LeaveMatch();
        Assert.False(puddle!.IsAlive);

        void Count(Combat.EventInfo result)
        {
            // A hit with a boon causer counts as a burn, one where that is null or empty as a
            // flask. Misses and the opponent's attacks are left out.
            if (result.attackerID == hero.viewID && result.isHit)
                _ = result.boonCauserId is { Length: > 0 } ? burns++ : flasks++;
        }
    }
}
