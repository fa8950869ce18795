/*
 * Sets a caster, an ally and an enemy with real bodies near the breath and counts the
 * DamageOverTime components on them. The constructor registers the ability content and enables the
 * area-effects hook before it announces the local player. The test then gives the ability, casts
 * it, waits for the enemy to burn, and hides the caster to see effect and burn vanish together.
 */
using Kestrune.Content.Abilities;
using Kestrune.FeatureDamageOverTime.Model;

namespace Kestrune.Client.Tests;

/// <summary>The dragon's breath, with bodies in its cone.</summary>
public sealed class BreathTests : BodyTest
{
    public BreathTests()
    {
        AbilityContent.Register(World.Library);
        Add(new StandIn<LocalPlayerData>());
        Add(new AbilityDefinitions(Game));
        Arena.components.AddEnabled(new AreaEffectsArenaHook(Game, Arena, Place()));
        Arena.events.LocalPlayerEnteredRoom(RoomSystem.Client.LocalActor);
    }

    [Fact]
    public void It_burns_enemies_alone_and_takes_its_burns_along_when_its_caster_hides()
    {
        var hero = Embody();
        var friend = Embody(new Vector3(-1, 0, 3));
        var enemy = Embody(new Vector3(1, 0, 3), prepare: enemy => enemy.spawningType = (int)SpawningType.Team2);
        // With both bodies listed as known to the caster, awareness cannot be what tells the
        // friend from the enemy.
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

        hero.AddStatus(CharacterStatusFlags.Invisible);
        Step(3);
        Assert.Empty(hero.components.GetAll<AbilityEffect>());
        Assert.Equal(0, Burns(enemy));
    }

    private static int Burns(Character character) => character.components.GetAll<DamageOverTime>().Length;
}
