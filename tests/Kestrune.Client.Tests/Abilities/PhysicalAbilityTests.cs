/*
 * Casts the breath and the thrown bomb among real colliders, where overlaps and walls decide who
 * is hurt. The constructor adds the real abilities and then announces the local player. The tests
 * embody their characters, give the hero an ability through AbilityTest.Give, and follow it by
 * counting AbilityEffect components on the hero. Burns are counted on the victims.
 */
using Kestrune.FeatureDamageOverTime.Model;

namespace Kestrune.Client.Tests;

/// <summary>The abilities whose areas and flights meet bodies and walls.</summary>
public sealed class PhysicalAbilityTests : BodyTest
{
    public PhysicalAbilityTests()
    {
        AddRealAbilities();
        Arena.events.LocalPlayerEnteredRoom(RoomSystem.Client.LocalActor);
    }

    [Fact]
    public void A_breath_burns_enemies_alone_while_they_stay_in_it_and_ends_when_its_caster_hides()
    {
        var hero = Embody();
        var friend = Embody(new Vector3(-1, 0, 3));
        var enemy = Embody(new Vector3(1, 0, 3), prepare: enemy => enemy.spawningType = (int)SpawningType.Team2);
        // Both bodies are made known to the hero, so only their side distinguishes the friend from
        // the enemy.
        hero.hideableObject!.ObjectsIamAware.UnionWith(
            [friend.hideableObject!.HideableId, enemy.hideableObject!.HideableId]);
        var breath = AbilityTest.Give(hero, AbilityId.DragonsBreath);
        Step(2);

        hero.ActivateAbility(breath.abilityIndex);
        Step();
        hero.ClearLateUpdateFlags();
        PlayUntil(() => breath.stateQuery.IsActive(), seconds: 1);
        PlayUntil(() => Burns(enemy) == 1, seconds: 1);
        Play(0.5f);
        Assert.Equal((0, 0), (Burns(hero), Burns(friend)));
        Assert.True(enemy.health.hitPoints < 100);

        // Straight ahead but out of reach: the angle still holds, and only leaving the trigger lets go.
        Move(enemy, new Vector3(0, 0, 40));
        Step(3);
        Assert.Equal(0, Burns(enemy));
        Move(enemy, new Vector3(1, 0, 3));
        // The same cast is still running, and exactly one burn must return, neither none nor a
        // second on top of the first.
        PlayUntil(() => Burns(enemy) == 1, seconds: 1);

        hero.AddStatus(CharacterStatusFlags.Invisible);
        Step(3);
        Assert.Empty(hero.components.GetAll<AbilityEffect>());
        Assert.Equal(0, Burns(enemy));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bomb_that_meets_a_wall_in_flight_bursts_there(bool isWalled)
    {
        var hero = Embody();
        var enemy = Embody(new Vector3(0, 0, 12), prepare: enemy => enemy.spawningType = (int)SpawningType.Team2);
        var bomb = AbilityTest.Give(hero, AbilityId.ThrowBomb);
        Step(2);

        // Planned over open ground, before the wall went up.
        var lob = bomb.CreateDefaultAbilityEffectInfo();
        var (aim, lift) = (new Vector3(0, 0, 12), new Vector3(0, 3, 0));
        // The planned points run from the hero's place to z 12, so the flight has to pass z 6,
        // where the wall may stand.
        lob.FillParabolicProjectileInfo(1, 1, Vector3.Zero, aim, lift + Vector3.Forward * 2, aim + lift, aim);
        bomb.RequestActivateAbilityEffect(hero, lob);
        // Waits for the effect to exist, since the later wait for zero effects would otherwise be
        // met before the bomb had left.
        PlayUntil(() => hero.components.GetAll<AbilityEffect>().Length == 1, seconds: 0.5f);
        if (isWalled)
            Block(new Vector3(0, 3, 6), new Vector3(6, 6, 1));
        PlayUntil(() => hero.components.GetAll<AbilityEffect>().Length == 0, seconds: 2);
        Step(5);

        // A burst at the wall, halfway to the enemy, leaves it alive, while the open lob reaches z
        // 12 and kills it.
        Assert.Equal(isWalled, enemy.health.isAlive);
    }

    private static int Burns(Character character) => character.components.GetAll<DamageOverTime>().Length;
}
