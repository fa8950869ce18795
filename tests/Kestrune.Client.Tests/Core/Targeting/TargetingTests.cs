/*
 * Follows how a hero picks a target, holds on to it and decides whether it may attack. Characters
 * are placed around a hero at the origin, time is played so that targeting can update, and then
 * the current target, the zone or the reason for holding back is read. Distances and angles in the
 * rows sit on either side of a limit. Time must pass before a target can be expected, hence the
 * Play calls ahead of most assertions.
 */
using static Kestrune.Models.AttackInterruptionReasons;

namespace Kestrune.Client.Tests;

// The cone is 60 degrees wide and 10 m long; a target is taken within 15 m and kept within 20 m.
public sealed class TargetingTests : FightTest
{
    /// <summary>
    /// The near area ends at 6 m, so 3 is low damage and 8 is high. The outer edge allows about 0.1
    /// m beyond the 10. Sideways, 2.2 over 4 is 28.8 degrees and inside the half angle of 30, while
    /// 3 over 4 is 36.9 and outside. A target to the hero's right gets the zone named LeftSide.
    /// </summary>
    [Theory]
    [InlineData(0, 3, TargetingZone.LowDamage)]
    [InlineData(0, 8, TargetingZone.HighDamage)]
    [InlineData(0, 10.09f, TargetingZone.HighDamage)]
    [InlineData(0, 10.11f, TargetingZone.OutsideRangeOutsideRadius)]
    [InlineData(2.2f, 4, TargetingZone.LowDamage)]
    [InlineData(3, 4, TargetingZone.OutsideRangeLeftSide)]
    [InlineData(-3, 4, TargetingZone.OutsideRangeRightSide)]
    public void A_target_lies_in_one_zone_whichever_way_the_hero_aims(float right, float ahead, TargetingZone zone)
    {
        var definition = Definition(Melee);
        definition.criticalRanges =
            [CharacterDefinitionRange.FromCriticalAreaConfig(new() { nearRangeMargin = 6 }, definition.range)];
        var (hero, target) = (Spawn(), Spawn());

        foreach (var yaw in (float[])[0, 90, 215])
        {
            hero.fastData.coneAttackDirection = Vector3.FromYaw(yaw);
            // The offset is turned together with the aim, so the target keeps its place relative
            // to the cone and the zone must be the same for each yaw.
            Move(target, Quaternion.FromYaw(yaw) * new Vector3(right, 0, ahead));
            Assert.Equal(zone, hero.targeting.IsWithinAttackCone(target));
        }
    }

    [Fact]
    public void A_range_bonus_stretches_the_cone()
    {
        var (hero, target) = (Spawn(), Spawn(z: 12));
        Assert.False(hero.targeting.IsWithinAttackRange(target));

        // A quarter more stretches the 10 m to 12.5, enough for the target at 12.
        hero.deets.AddMultiplier(CharacterDeetType.AttackConeRange, 0.25f, source: 1);
        Step();

        Assert.True(hero.targeting.IsWithinAttackRange(target));
    }

    // Priorities: 1000 + 1/d in the cone, otherwise (ahead + 1) / 2d but at least 0.001/d.
    [Theory]
    [InlineData(2, 0, 0, 9)]
    [InlineData(0, 9, 1, 4)]
    [InlineData(0, -2, 0, 14)]
    [InlineData(4, 0, 4, 3)]
    public void The_better_candidate_is_taken(float worseX, float worseZ, float betterX, float betterZ)
    {
        // The worse candidate is spawned first, so keeping whichever was found first would fail.
        // In the first row it scores 1 / 4 = 0.25 beside the hero against 1000 + 1/9 in the cone;
        // in the second both are in the cone and the nearer wins, 1000.24 to 1000.11. Straight
        // behind at 2 m only the floor of 0.0005 is left.
        var (hero, _, better) = (Spawn(), Spawn(worseX, 0, worseZ), Spawn(betterX, 0, betterZ));

        Play(0.3f);

        Assert.Same(better, hero.targeting.currentTarget);
    }

    [Fact]
    public void A_target_is_taken_within_the_inner_range_and_kept_to_the_outer()
    {
        var (hero, enemy) = (Spawn(), Spawn(z: 30));

        // The distances are one continuous story and their order matters: 16 is too far to take,
        // 14 is taken, 19 is kept though it could not be taken afresh, and 21 is lost.
        Assert.Equal([false, true, true, false], new[] { 16, 14, 19, 21 }.Select(distance =>
        {
            Move(enemy, Vector3.Forward * distance);
            Play(0.3f);
            return hero.targeting.currentTarget == enemy;
        }).ToList());
    }

    [Fact]
    public void A_target_outside_the_cone_gives_way_only_to_one_that_stays_inside()
    {
        Game.environmentalData = Game.environmentalData with { timeToHoldOntoSemiAutoTarget = 0.5f };
        // At x = 5 the first enemy is beside the hero, outside the cone, and is taken only for
        // want of a better one.
        var (hero, first) = (Spawn(), Spawn(x: 5));
        Play(0.2f);
        var second = Spawn(z: 5);

        // The second enemy has been in the cone for 0.4 s, less than the 0.5 s hold; after another
        // 0.4 s the hold has run out.
        Play(0.4f);
        Assert.Same(first, hero.targeting.currentTarget);
        Play(0.4f);
        Assert.Same(second, hero.targeting.currentTarget);
    }

    [Fact]
    public void Allies_the_unseen_and_the_dead_are_not_targets()
    {
        // An ally, an invisible enemy and one the hero is not aware of all stand nearer than the
        // valid enemy at 9 m, so each would win on distance if it counted.
        var hero = Spawn();
        Spawn(z: 2, prepare: parameters => parameters.spawningType = hero.spawningType);
        Spawn(z: 3).AddStatus(CharacterStatusFlags.Invisible);
        hero.hideableObject!.ObjectsIamAware.Remove(Spawn(z: 4).viewID);
        var enemy = Spawn(z: 9);
        Play(0.2f);
        Assert.Same(enemy, hero.targeting.currentTarget);

        Kill(hero, enemy);
        Play(0.3f);

        // With the valid enemy dead, the hero is left without a target instead of falling back on
        // one of the other three.
        Assert.True(hero.targeting is { currentTarget: null, AttackInterruptionReason: NoTarget });
    }

    [Theory]
    [InlineData("blocked", AttackDisabled)]
    [InlineData("combat off", CombatNotInitiated)]
    [InlineData("running", Moving)]
    [InlineData("standing", None)]
    public void An_attack_waits_for_whatever_holds_it_back(string state, AttackInterruptionReasons reason)
    {
        Definition(Melee).movement.mustStopToAttack = true;
        var hero = Spawn();
        Spawn(z: 6);
        // The hero first gets a target, so that the reason read later is the one under test and
        // not NoTarget.
        Play(0.4f);

        if (state == "blocked")
            hero.components.AddEnabled(new AttackBlocker(Game, Arena, hero));
        Arena.combat.eventProcessingEnabled = state != "combat off";
        hero.input.UpdateMovement(Vector3.Forward, isPressingMovementButton: state == "running");
        Play(0.2f);

        Assert.Equal(reason, hero.targeting.AttackInterruptionReason);
        Assert.Equal(reason == None, hero.targeting.CanAttackQuery());
    }

    [Fact]
    public void No_target_is_taken_before_combat_begins()
    {
        // Combat is off from the start here, so no target is taken at all. Turning it off once a
        // target is held gives CombatNotInitiated instead.
        Arena.combat.eventProcessingEnabled = false;
        var hero = Spawn();
        Spawn(z: 6);

        Play(0.4f);

        Assert.True(hero.targeting is { currentTarget: null, AttackInterruptionReason: NoTarget });
    }

    [Fact]
    public void An_attack_cut_short_before_its_strike_does_not_hold_back_the_next()
    {
        var hero = Spawn();
        hero.events.onAttackStart.Invoke();
        Assert.False(hero.targeting.IsAttackTimeReady());

        // No time is played between the two checks, so it is the interruption alone that makes the
        // attack ready again.
        hero.AttackInterrupted(TargetChanged);

        Assert.True(hero.targeting.IsAttackTimeReady());
    }

    [Theory]
    [InlineData(1.5f, None)]
    [InlineData(3, NoLineOfSight)]
    public void A_head_above_a_wall_is_enough_to_attack(float wallHeight, AttackInterruptionReasons reason)
    {
        // Centred at half its height, the wall stands on the ground, between the hero at 0 and the
        // enemy at 6.
        Place(new BoxCollider { Size = new Vector3(6, wallHeight, 0.5f), Center = new Vector3(0, wallHeight / 2, 4) });
        var (hero, _) = (Spawn(), Spawn(z: 6));

        Play(0.4f);

        // The higher wall is reported as NoLineOfSight and not as NoTarget.
        Assert.Equal(reason, hero.targeting.AttackInterruptionReason);
        Assert.Equal(reason == None, hero.targeting.CanAttackQuery());
    }
}
