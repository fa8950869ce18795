/*
 * Plays simulated seconds over effects enabled through a hero's components and reads back speed,
 * hit points and events, to pin how effects combine, expire and wait for their owner.
 */
using Kestrune.FeatureDamageOverTime.Model;
using Kestrune.FeatureStatusEffects.Model;

namespace Kestrune.Client.Tests;

public sealed class StatusEffectTests : FightTest
{
    [Fact]
    public void A_status_can_be_renewed_and_is_announced_gone_with_the_last_of_its_kind()
    {
        var hero = Spawn();
        var removals = 0;
        Arena.events.onStatusRemoved += (_, _, _) => removals++;
        Slow(-0.5f);
        var mild = Slow(-0.25f);

        // The stronger slow wins and the two don't add up: 1 - 0.5 = 0.5, where a sum would give
        // 0.25.
        Assert.Equal((0.5f, 0), After(1.5f));
        // Renewed at 1.5 s, the mild slow now ends at 3.5 s while the strong one still ends at 2
        // s, so the speed is 0.75 at 3 s and 1 again at 3.7 s.
        mild.RenewStatus();
        Assert.Equal((0.75f, 0), After(1.5f));
        Assert.Equal((1, 1), After(0.7f));
        Assert.Empty(hero.components.GetAll<SlowStatusEffect>());

        SlowStatusEffect Slow(float by) =>
            hero.components.AddEnabled(new SlowStatusEffect(Game, Arena, null, hero, duration: 2, by));

        (float Speed, int Removals) After(float seconds)
        {
            Play(seconds);
            return (hero.deets.CalculateVelocityBoons(), removals);
        }
    }

    [Fact]
    public void Damage_over_time_starts_at_once_and_ends_with_the_life()
    {
        var (caster, victim) = (Spawn(), Spawn(z: 40));
        victim.components.AddEnabled(new DamageOverTime(Game, Arena, victim, caster.viewID, 12.7f, 0.5f));

        Play(0.8f);
        // Two ticks fall within 0.8 s, at 0 and 0.5, and 12.7 takes 12 whole points: 100 - 24 =
        // 76.
        Assert.Equal(76, victim.health.hitPoints);

        victim.Reset();
        Play(1);
        Assert.Equal(100, victim.health.hitPoints);
    }

    [Fact]
    public void Zone_changes_wait_for_their_owner_and_then_come_in_order()
    {
        var hero = Spawn();
        var owner = hero.components.Add(new JumpBlocker(Game, Arena, hero));
        var heard = new List<string>();
        var zones = new ZoneChanger<string>(
            owner.lifecycle, zone => heard.Add($"in {zone}"), zone => heard.Add($"out {zone}"));

        zones.Enter("bush");
        zones.Exit("bush");
        Assert.Empty(heard);
        // Enabling the owner replays the held changes in order; later ones are then heard
        // directly.
        owner.MustEnable();
        zones.Enter("water");

        Assert.Equal(["in bush", "out bush", "in water"], heard);
    }
}
