/*
 * Checks who may change a character's health, and when a loss of it becomes a death. Changes are
 * requested and take effect over the following steps, so each test requests, steps and then reads
 * both the character and the autopsies gathered in Deaths.
 */
namespace Kestrune.Client.Tests;

public sealed class HealthTests : FightTest
{
    [Fact]
    public void A_heal_after_the_fatal_hit_of_the_same_frame_is_too_late()
    {
        var (killer, victim) = (Spawn(), Spawn(z: 3));

        victim.health.RequestHitpointChange(killer, -160);
        // The order matters: health stops at 0 after the hit, and a heal applied after that would
        // leave the victim at 30. Once the victim is dead, a heal brings a warning instead of
        // points.
        victim.health.RequestHitpointChange(null, 30);
        Step(4);

        Assert.Equal((victim, killer), (Assert.Single(Deaths).character, Deaths[0].killer));
        Assert.True(victim is { health.hitPoints: 0, syncableProperties.deathCount: 1, cannotBeTargeted: true });
        victim.health.RequestHitpointChange(null, 30);
        Assert.Contains("dead character: Hero 2", Assert.Single(TakeWarnings()));

        Revive(victim);
        Assert.True(victim is { health.hitPoints: 100, cannotBeTargeted: false, isMovementDisabled: false });
    }

    [Fact]
    public void A_reset_in_the_frame_of_the_fatal_hit_leaves_no_death()
    {
        var hero = Spawn();

        hero.health.RequestHitpointChange(null, -160);
        // The reset overtakes a hit that has been requested but not yet settled, so neither an
        // autopsy nor a death count may follow.
        hero.Reset();
        Step(4);

        Assert.Empty(Deaths);
        Assert.Equal((100, 0), (hero.health.hitPoints, hero.syncableProperties.deathCount));
    }

    [Fact]
    public void A_summoned_creature_dies_unreported_when_its_time_is_up()
    {
        var creature = Spawn(prepare: parameters => parameters.lifetime = 3);

        Play(2.9f);
        Assert.True(creature.health.isAlive);
        // That makes 4.1 s in all, well past the lifetime of 3.
        Play(1.2f);

        Assert.True(creature.health.isDead);
        Assert.Empty(Deaths);
    }

    [Fact]
    public void Only_the_owner_writes_and_a_peer_that_takes_over_becomes_it()
    {
        var (attacker, remote) = (Spawn(), Spawn(z: 3, isLocal: false));
        Deal(attacker, remote, 40);
        Assert.Equal(100, remote.health.hitPoints);
        Assert.Throws<InvalidOperationException>(() => remote.health.RequestHitpointChange(null, -1));

        remote.LocalChanged(true);
        // Now that this peer owns the character, both requests are accepted. Of the 190, only 40
        // reach health; the armor takes the other 150, although 1000 points were asked for.
        remote.armor.RequestArmorChange(1000);
        Deal(attacker, remote, 190);

        Assert.Equal(60, remote.health.hitPoints);
    }

    [Theory]
    [InlineData("HEALTH_SET_HP", "00000000")]
    [InlineData("ARMOR_SET_ARMOR_POINTS", "00004842")]
    [InlineData("CHARACTER_SET_LEVEL", "09000000")]
    [InlineData("GOLD_SET", "09000000")]
    [InlineData("RPCReportAutopsy", "E903000000000000")]
    public void A_stranger_cannot_speak_for_a_character(string key, string payload)
    {
        var hero = Spawn();

        ReceiveFromStranger(key, Convert.FromHexString(payload), hero.viewID);
        Step(2);

        // The refusal must name the call in one warning and leave the values that a fresh hero
        // has.
        Assert.Contains(key, Assert.Single(TakeWarnings()));
        Assert.Empty(Deaths);
        Assert.True(hero is { health.hitPoints: 100, armor.armorHitPoints: 0, level.value: 1, gold.amount: 300 });
    }
}
